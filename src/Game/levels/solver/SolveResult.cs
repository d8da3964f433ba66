namespace Level.Solver;

/// <summary>The solver's answer for one board.</summary>
/// <param name="Winnable">True when the board can be cleared.</param>
/// <param name="Order">A winning order of pairs (tile indices), empty when not winnable.</param>
/// <param name="Nodes">Search states visited, a measure of how hard the board was to decide.</param>
public sealed record SolveResult(bool Winnable, IReadOnlyList<(int A, int B)> Order, long Nodes);

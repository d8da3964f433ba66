namespace Level.Solver;

/// <summary>One tile as the solver sees it: grid place (half-tile steps), height and face (0–41).</summary>
public readonly record struct SolverTile(int X, int Y, int Layer, int Face);

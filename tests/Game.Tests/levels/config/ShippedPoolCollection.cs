namespace Tessel.Game.Tests.Levels.Config;

/// <summary>Solving every shipped board takes all cores for seconds; it runs alone, so no other test is starved.</summary>
[CollectionDefinition(nameof(ShippedPoolTests), DisableParallelization = true)]
public sealed class ShippedPoolCollection;

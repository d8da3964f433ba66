namespace Tessel.Engine.Raylib.Tests.Support;

/// <summary>Raylib has one window per process, so windowed tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}

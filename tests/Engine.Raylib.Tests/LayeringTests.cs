using System.Reflection;

namespace Tessel.Engine.Raylib.Tests;

/// <summary>Only the Raylib layer and the executable may reference Raylib.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData("Tessel.Engine")]
    [InlineData("Tessel.Game")]
    public void CoreAssembliesNeverReferenceRaylib(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var names = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(names, n => n == "Tessel.Engine.Raylib");
    }

    [Fact]
    public void GameDoesNotReferenceTheEngineRaylibLayer()
    {
        var game = Assembly.Load("Tessel.Game");
        Assert.All(game.GetReferencedAssemblies(), a => Assert.NotEqual("Tessel.Engine.Raylib", a.Name));
    }
}

using System.Reflection;

namespace Tessel.Engine.Raylib.Tests;

/// <summary>Only the Raylib layer and the executable may reference Raylib; the engine knows nothing of the game.</summary>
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
    public void EngineNeverReferencesTheGame()
    {
        var engine = Assembly.Load("Tessel.Engine");
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name == "Tessel.Game");
    }
}

namespace Tessel.Tools.Tests;

public class ToolsSmokeTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.NotNull(typeof(Managers.GameContext).Assembly);
}

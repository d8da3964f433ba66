using System.Text.Json;
using Level;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Library;

/// <summary>Small pool files whose entries tell which entry they are.</summary>
internal static class Pools
{
    /// <summary>A winnable row of four tiles (faces a b b a) that carries <paramref name="number"/> in a and b.</summary>
    public static string Layout(int number)
    {
        char a = LayoutText.CharOf(number / 34), b = LayoutText.CharOf(number % 34);
        return "000.2.4.6*" + a + b + b + a;
    }

    /// <summary>Which entry a layout of <see cref="Layout"/> stands for.</summary>
    public static int Number(string? layout)
    {
        Assert.NotNull(layout);
        var suits = layout[(layout.IndexOf('*') + 1)..];
        return LayoutText.ValueOf(suits[0]) * 34 + LayoutText.ValueOf(suits[1]);
    }

    /// <summary>A pool file of <paramref name="count"/> entries, numbered from 0.</summary>
    public static string File(int count) =>
        JsonSerializer.Serialize(Enumerable.Range(0, count).Select(i => new { id = i.ToString(), data = Layout(i), isHard = 0, isDynamic = 0 }));

    public static MapTextAssets With(this MapTextAssets texts, string pool, int count) =>
        texts.Add(LevelDataManager.levelPath + pool, File(count));
}

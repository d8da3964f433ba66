using Data;

namespace Managers;

/// <summary>Stands in for the player lifecycle: a player installed today with this version, in no test group.</summary>
public sealed class PlayerLifecycleSeam : IPlayerLifecycleSeam
{
    public int installDays { get; set; }
    public int streakDays { get; set; }
    public int installVersionCode { get; set; } = Constants.VERSION;
    public int beatTest { get; set; }
    public bool testPlayer;
    public bool thumbUpTestPlayer;

    public bool IsTestPlayer() => testPlayer;

    public bool IsThumbUpTestPlayer() => thumbUpTestPlayer;
}

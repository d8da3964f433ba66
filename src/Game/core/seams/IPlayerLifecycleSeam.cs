namespace Managers;

/// <summary>The player lifecycle and experiment groups as the game core reads them.</summary>
public interface IPlayerLifecycleSeam
{
    /// <summary>Whole days since the install (0 on the install day).</summary>
    int installDays { get; }

    /// <summary>Days in the current unbroken run of play days.</summary>
    int streakDays { get; }

    /// <summary>The data version the game was installed with.</summary>
    int installVersionCode { get; }

    /// <summary>1 when the player is in the beat-score test group.</summary>
    int beatTest { get; }

    /// <summary>The player is in the auto-win test group.</summary>
    bool IsTestPlayer();

    /// <summary>The player is in the thumbs-up test group.</summary>
    bool IsThumbUpTestPlayer();
}

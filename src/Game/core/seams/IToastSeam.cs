namespace Managers;

/// <summary>Short messages to the player as the game core shows them.</summary>
public interface IToastSeam
{
    /// <summary>Shows <paramref name="text"/> as a medium toast on the game screen.</summary>
    void Show(string text);
}

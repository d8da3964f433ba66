namespace Managers;

/// <summary>Sounds as the game core asks for them.</summary>
public interface IAudioSeam
{
    void PlaySound(string name);
}

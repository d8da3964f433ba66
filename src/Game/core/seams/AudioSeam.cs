namespace Managers;

/// <summary>Stands in for the audio manager: keeps the names of the sounds asked for.</summary>
public sealed class AudioSeam : IAudioSeam
{
    public readonly List<string> played = [];

    public void PlaySound(string name) => played.Add(name);
}

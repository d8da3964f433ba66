namespace Tessel.Engine.Assets;

/// <summary>Work that finishes in a later frame; a routine can wait for it by yielding it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

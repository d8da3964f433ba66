namespace Tessel.Engine.Assets;

/// <summary>Work that finishes in a later frame; a routine can wait for it by yielding it.</summary>
public interface IAsyncOperation
{
    /// <summary>True once the operation has finished, well or not.</summary>
    bool IsDone { get; }
}

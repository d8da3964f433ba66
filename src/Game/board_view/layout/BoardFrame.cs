namespace Mahjong.Utils;

/// <summary>
/// The box around every tile position of one game (centre and extent, without the tile's own
/// size). It is computed once per game and saved, so the board keeps its size while tiles go.
/// </summary>
public readonly record struct BoardFrame(float X, float Y, float Width, float Height);

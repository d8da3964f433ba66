namespace Tessel.LevelForge.Layouts;

/// <summary>The families of ground plans the shape library draws from.</summary>
internal enum ShapeKind
{
    Rectangle,
    Diamond,
    Ring,
    Cross,
    Islands,
    Bridge,
    Pyramid,
    Blob,
    Arrow,
    Hourglass,
}

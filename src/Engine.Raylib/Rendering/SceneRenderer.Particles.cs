using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private void DrawOther(Component component, in Matrix3x2 m, float alpha)
    {
    }
}

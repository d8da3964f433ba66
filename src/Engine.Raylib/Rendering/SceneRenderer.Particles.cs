/*
 * Draws particle emitters, which reach DrawOther through the default case of the node walk; other
 * component types passed there draw nothing. DrawParticles looks up the sprite's texture once per
 * emitter, then emits one textured quad or one fan per particle through the shared painter.
 */
using System.Numerics;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private const int DotSteps = 10;
    /// <summary>
    /// Refilled for each round dot, so drawing particles allocates no array per particle.
    /// </summary>
    private readonly Vector2[] dot = new Vector2[DotSteps];

    private void DrawOther(Component component, in Matrix3x2 m, float alpha)
    {
        if (component is ParticleEmitter emitter) DrawParticles(emitter, m, alpha);
    }

    /// <summary>Each particle is its sprite (or a round dot) centred on its position, turned by its rotation.</summary>
    private void DrawParticles(ParticleEmitter emitter, in Matrix3x2 m, float alpha)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        var tint = emitter.Color;
        var sprite = emitter.Sprite;
        Raylib_cs.Texture2D? gpu = null;
        if (sprite is not null)
        {
            // A sprite whose texture is absent or failed to load hides the whole emitter; dots are
            // only for emitters with no sprite.
            if (sprite.Texture is null || textures.Get(sprite.Texture) is not { } t) return;
            gpu = t;
        }
        var uv = gpu is { } g ? new UvRect(sprite!.Rect, g) : default;

        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = ColorConvert.ToRaylib(p.Color * tint, alpha);
            if (color.A == 0 || p.Size <= 0) continue;
            // Order matters: the particle turns about its own centre (degrees to radians), moves
            // to its position, then goes to the screen through m.
            var local = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * m;
            var half = p.Size / 2;
            if (gpu is { } texture)
            {
                var (tl, tr, br, bl) = Corners(new Scene.Rect(-half, -half, p.Size, p.Size), local);
                painter.Quad(texture.Id, tl, tr, br, bl, uv.U0, uv.V0, uv.U1, uv.V1, color);
            }
            else
            {
                for (var s = 0; s < DotSteps; s++)
                {
                    // Ten steps put the rim points 36 degrees apart.
                    var a = MathF.Tau * s / DotSteps;
                    dot[s] = Vector2.Transform(new Vector2(MathF.Cos(a), MathF.Sin(a)) * half, local);
                }
                painter.Fan(Vector2.Transform(Vector2.Zero, local), dot, color);
            }
        }
    }
}

/*
 * Runs a one-second spin clip and a burst of particles on one headless host, and checks that the
 * clip's tween and the particles advance together as the host steps its frames.
 */
using Tessel.Engine.Animation;
using Tessel.Engine.Hosting;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Animation;

/// <summary>Clips, tweens and particles all move with the host's frames.</summary>
public class HostedMotionTests
{
    [Fact]
    public void Clips_tweens_and_particles_run_on_the_frame_clock()
    {
        using var host = new HeadlessHost();
        var node = host.Canvas.AddChild(new Node("fx"));
        var animator = node.AddComponent(new ClipAnimator(host.Runtime.Tweens));
        animator.AddClip(new AnimationClip("spin", 1f, c => c.Tweens.DORotate(c.Node, 360, 1).SetEase(Ease.Linear)));
        var emitter = node.AddComponent(new ParticleEmitter(host.Runtime.Services.Random));
        emitter.LifetimeMin = emitter.LifetimeMax = 0.5f;
        var completed = false;
        animator.AnimationState.SetAnimation(0, "spin", false)!.Complete += _ => completed = true;
        emitter.Emit(10);

        host.RunFor(0.25);
        // A linear turn of 360 degrees in 1 s gives 360 × 0.25 = 90; precision 0 compares whole
        // degrees.
        Assert.Equal(90f, node.LocalRotation, 0);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.True(host.RunUntil(() => completed, 2));
        // The clip completes after about 1 s, well past the 0.5 s lifetime, so the burst has died
        // out.
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Equal(360f, node.LocalRotation);
    }
}

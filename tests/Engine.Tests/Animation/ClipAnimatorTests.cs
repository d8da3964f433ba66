/*
 * Checks clip playback on a small node tree by stepping time by hand. The animator and the clips'
 * tweens share one TweenManager, so a call to Update moves the poses, fires the events and
 * advances the queue together. The constructor registers three clips and a skin and writes the
 * state's callbacks to a log. Tests then compare that log, the arm's pose and the track entries
 * with the time that has passed.
 */
using System.Numerics;
using Tessel.Engine.Animation;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Animation;

public class ClipAnimatorTests
{
    private readonly TweenManager tweens = new();
    private readonly Node root = new("fx");
    private readonly Node arm = new("Arm");
    private readonly ClipAnimator animator;
    /// <summary>
    /// Holds callbacks in the order they fire; xUnit builds a new instance for each test, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> log = [];

    public ClipAnimatorTests()
    {
        root.AddChild(arm);
        animator = root.AddComponent(new ClipAnimator(tweens));
        // "wave": the arm turns to 90° over 1 s (to 180° in the "big" skin), with a "peak" event.
        animator.AddClip(new AnimationClip("wave", 1f, c =>
                c.Tweens.DORotate(c.Child("Arm"), c.Skin == "big" ? 180 : 90, 1).SetEase(Ease.Linear))
            .AddEvent("peak", 0.5f));
        // Its builder returns null instead of a tween, so this clip moves nothing and contributes
        // just its length and its event.
        animator.AddClip(new AnimationClip("pause", 0.5f, _ => null).AddEvent("tick", 0.25f));
        animator.AddClip(new AnimationClip("grow", 0.5f, c => c.Tweens.DOScale(c.Child("Arm"), 2f, 0.5f)));
        animator.AddSkin("big");
        var state = animator.AnimationState;
        state.Start += e => log.Add("start " + e.Name);
        state.Complete += e => log.Add("complete " + e.Name);
        state.End += e => log.Add("end " + e.Name);
        state.Event += (e, name) => log.Add("event " + name);
    }

    [Fact]
    public void Once_plays_fires_event_and_completion_then_holds_the_pose()
    {
        var entry = animator.AnimationState.SetAnimation(0, "wave", false)!;
        tweens.Update(0.5f);
        Assert.Equal(45f, arm.LocalRotation, 3);
        // Runs far past the clip's 1 second. The arm must stop at 90°, and the log must have no
        // "end", because a finished clip stays current on its track until something replaces or
        // clears it.
        tweens.Update(10f);
        Assert.Equal(["start wave", "event peak", "complete wave"], log);
        Assert.Equal(90f, arm.LocalRotation);
        Assert.True(entry.IsComplete);
        Assert.Same(entry, animator.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Loop_completes_every_playthrough_with_its_events_in_order()
    {
        var entry = animator.AnimationState.SetAnimation(0, "pause", true)!;
        // One large step must deliver everything it passes, in order: ticks at 0.25, 0.75 and 1.25
        // and completions at 0.5 and 1.0. That makes two finished loops, and a looping entry does
        // not count as complete.
        tweens.Update(1.3f);
        Assert.Equal(["start pause", "event tick", "complete pause", "event tick", "complete pause", "event tick"], log);
        Assert.Equal(2, entry.CompletedLoops);
        Assert.False(entry.IsComplete);
    }

    [Fact]
    public void Queued_animations_follow_with_their_delay_and_set_animation_drops_the_queue()
    {
        var state = animator.AnimationState;
        state.SetAnimation(0, "pause", true);
        // Queued behind a loop, wave takes over when the current playthrough ends at 0.5 and
        // starts moving after its delay, at 1.0. The updates add up to 1.5, so the arm is half
        // way, at 45°.
        state.AddAnimation(0, "wave", false, delay: 0.5f);
        tweens.Update(0.4f);          // first playthrough of the loop still running
        Assert.Equal("pause", state.GetCurrent(0)!.Name);
        tweens.Update(0.2f);          // loop ends at 0.5: wave queued, waits 0.5 s
        Assert.Equal("wave", state.GetCurrent(0)!.Name);
        Assert.Equal(0f, arm.LocalRotation);
        tweens.Update(0.4f + 0.5f);   // 0.5 s into wave
        Assert.Equal(45f, arm.LocalRotation, 3);

        state.AddAnimation(0, "grow", false);
        // Replaces wave at once and drops the queued grow, which otherwise would have scaled the
        // arm during the 5 seconds that follow.
        state.SetAnimation(0, "pause", false);
        tweens.Update(5f);
        Assert.Equal(Vector2.One, arm.LocalScale); // "grow" was dropped
        // Wave is cut off half way, so it logs "end" without "complete". The last pause plays
        // through once and stays current, so it logs "complete" without "end".
        Assert.Equal(
            ["start pause", "event tick", "complete pause", "end pause", "start wave", "end wave", "start pause", "event tick", "complete pause"],
            log);
    }

    [Fact]
    public void Tracks_play_side_by_side_and_clear()
    {
        var state = animator.AnimationState;
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "grow", false);
        tweens.Update(0.5f);
        Assert.Equal(45f, arm.LocalRotation, 3);
        Assert.True(arm.LocalScale.X > 1.5f);
        // Clearing stops the tracks but keeps the pose: the arm stays at 45° through another
        // second instead of returning to 0.
        state.ClearTracks();
        tweens.Update(1f);
        Assert.Equal(45f, arm.LocalRotation, 3);
        Assert.Null(state.GetCurrent(0));
        Assert.Contains("end wave", log);
    }

    [Fact]
    public void Time_scales_of_the_state_and_the_entry_multiply_and_zero_pauses()
    {
        var state = animator.AnimationState;
        var entry = state.SetAnimation(0, "wave", false)!;
        state.TimeScale = 0;
        tweens.Update(0.5f);
        Assert.Equal(0f, arm.LocalRotation);
        state.TimeScale = 2;
        // The two scales multiply to 2 × 0.5 = 1, so 0.25 s of real time turns the arm by 22.5°.
        entry.TimeScale = 0.5f;
        tweens.Update(0.25f);
        Assert.Equal(22.5f, arm.LocalRotation, 3);
    }

    [Fact]
    public void Skin_picks_the_clip_variant_and_unknown_names_change_nothing()
    {
        Assert.False(animator.SetSkin("missing"));
        // The skin is chosen before the animation is set, because the clip's builder reads it when
        // it creates the tween.
        Assert.True(animator.SetSkin("big"));
        animator.AnimationState.SetAnimation(0, "wave", false);
        tweens.Update(1f);
        Assert.Equal(180f, arm.LocalRotation);
        // An unknown clip gives null and leaves the track as it was, with wave still current.
        Assert.Null(animator.AnimationState.SetAnimation(0, "nope", false));
        Assert.Equal("wave", animator.AnimationState.GetCurrent(0)!.Name);
    }

    [Fact]
    public void Setup_pose_is_the_look_before_the_first_animation()
    {
        // Moved after the animator was built but before the first animation, so the setup pose has
        // to be recorded when playback begins; recorded in the constructor, it would miss this
        // position.
        arm.AnchoredPosition = new(5, 6);
        animator.AnimationState.SetAnimation(0, "wave", false);
        animator.AnimationState.SetAnimation(1, "grow", false);
        tweens.Update(2f);
        animator.SetToSetupPose();
        Assert.Equal(0f, arm.LocalRotation);
        Assert.Equal(Vector2.One, arm.LocalScale);
        Assert.Equal(new Vector2(5, 6), arm.AnchoredPosition);
    }

    [Fact]
    public void Destroying_the_node_ends_its_tracks()
    {
        // The loop would not finish by itself, so an ended entry and no active tweens must come
        // from destroying the root.
        var entry = animator.AnimationState.SetAnimation(0, "wave", true)!;
        tweens.Update(0.2f);
        root.Destroy();
        tweens.Update(1f);
        Assert.True(entry.IsEnded);
        Assert.Equal(0, tweens.ActiveCount);
    }
}

/*
 * Checks how TweenManager plays single value tweens: loops, delays, callback order, completion,
 * killing and safe mode. Time moves only when a test calls Update, mostly through Run, so each
 * expected value follows from the chosen steps. MoveX starts a linear tween on the shared box,
 * which turns elapsed time straight into a share of the change.
 */
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Tweening;

public class TweenerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no tween or box value leaks
    /// from one case into the next.
    /// </summary>
    private readonly TweenManager tweens = new();
    private readonly Box box = new();

    /// <summary>
    /// The linear ease keeps expected values simple: after a quarter of the duration, a quarter of
    /// the change is done. The start is whatever box.X holds when the tween starts, so consecutive
    /// moves chain.
    /// </summary>
    private Tweener<float> MoveX(float end, float duration) =>
        tweens.To(() => box.X, v => box.X = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Each argument is a separate Update; Run(0.5f, 0.5f) is two steps, not one of a second.
    /// </summary>
    private void Run(params float[] steps)
    {
        foreach (var dt in steps) tweens.Update(dt);
    }

    /// <summary>
    /// The 5 s case runs past the 1 s duration and must hold at 100 instead of overshooting.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25f)]
    [InlineData(0.5f, 50f)]
    [InlineData(1f, 100f)]
    [InlineData(5f, 100f)]
    public void Linear_tween_reaches_the_share_of_its_change(float time, float expected)
    {
        MoveX(100, 1);
        Run(time);
        Assert.Equal(expected, box.X, 3);
    }

    /// <summary>
    /// A time exactly on a loop boundary shows the end of the loop just finished: Restart at 2.0
    /// gives 100, not 0. Yoyo at 1.75 is 0.75 into the backward loop, so 100 - 75 = 25. Incremental
    /// at 1.5 adds half a change to one full one, giving 150.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 25f)]
    [InlineData(LoopType.Restart, 2.0f, 100f)]
    [InlineData(LoopType.Yoyo, 1.25f, 75f)]
    [InlineData(LoopType.Yoyo, 1.75f, 25f)]
    [InlineData(LoopType.Yoyo, 2.0f, 0f)]
    [InlineData(LoopType.Yoyo, 2.5f, 50f)]
    [InlineData(LoopType.Incremental, 1.5f, 150f)]
    [InlineData(LoopType.Incremental, 3f, 300f)]
    public void Loops_restart_reverse_or_accumulate(LoopType type, float time, float expected)
    {
        MoveX(100, 1).SetLoops(3, type);
        Run(time);
        Assert.Equal(expected, box.X, 3);
    }

    [Fact]
    public void Infinite_yoyo_keeps_going_and_counts_its_loops()
    {
        var steps = 0;
        // 10.25 s at 0.5 s a loop is 20.5 loops: 20 steps are counted, and the next loop runs
        // forward and is half done, so the value is 5.
        var t = MoveX(10, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        Run(10.25f);
        Assert.Equal(20, steps);
        Assert.True(t.IsPlaying);
        Assert.Equal(5f, box.X, 3);
    }

    [Fact]
    public void Delay_relative_and_from_set_the_start_and_end()
    {
        box.X = 10;
        // The end becomes 10 + 5 = 15. At 1.5 s in total, one second went on the delay, which
        // leaves half of the way from 10 to 15.
        MoveX(5, 1).SetRelative().SetDelay(1);
        Run(0.9f);
        Assert.Equal(10f, box.X);   // still waiting
        Run(0.6f);
        Assert.Equal(12.5f, box.X, 3);

        var other = new Box { X = 7 };
        // From swaps the ends: the tween runs from 1 to the 7 the box held, so halfway is 4.
        tweens.To(() => other.X, v => other.X = v, 1, 1).From().SetEase(Ease.Linear);
        Assert.Equal(1f, other.X);  // jumps to the start at once
        Run(0.5f);
        Assert.Equal(4f, other.X, 3);
    }

    [Fact]
    public void Start_value_is_read_when_the_tween_starts()
    {
        MoveX(100, 1).SetDelay(1);
        // Changing the box during the delay must move the start: halfway from 50 to 100 is 75,
        // while a start read at creation would give 50.
        box.X = 50;
        Run(1.5f);
        Assert.Equal(75f, box.X, 3);
    }

    [Fact]
    public void Callbacks_fire_once_in_order_with_a_huge_step()
    {
        var log = new List<string>();
        MoveX(1, 1).SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // The second huge step proves that nothing fires again once the tween has ended.
        Run(1000f, 1000f);
        Assert.Equal(["start", "step", "step", "complete", "kill"], log);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Separate_tweens_fire_in_time_order_within_one_step()
    {
        var log = new List<string>();
        // The tweens are created in a different order from the one they end in (0.2, 0.5, 0.8), so
        // the log can only match if events are sorted by time.
        MoveX(1, 0.8f).OnComplete(() => log.Add("slow"));
        tweens.DelayedCall(0.5f, () => log.Add("delayed"));
        MoveX(1, 0.2f).OnComplete(() => log.Add("fast"));
        Run(5f);
        Assert.Equal(["fast", "delayed", "slow"], log);
    }

    [Fact]
    public void Tweens_started_by_callbacks_get_the_rest_of_the_step()
    {
        var log = new List<string>();
        MoveX(10, 0.5f).OnComplete(() =>
        {
            log.Add("first");
            // Started at 0.5 s inside a 1 s step, this tween gets the remaining 0.5 s and moves
            // from 10 halfway to 20. The call below falls at 0.5 + 0.2 = 0.7 s, ahead of the one
            // due at 1 s.
            MoveX(20, 1).OnComplete(() => log.Add("second"));
            tweens.DelayedCall(0.2f, () => log.Add("delayed"));
        });
        tweens.DelayedCall(1f, () => log.Add("one second"));
        tweens.Update(1f);
        Assert.Equal(["first", "delayed", "one second"], log);
        Assert.Equal(15f, box.X, 3);
        tweens.Update(10f);
        Assert.Equal("second", log[^1]);
    }

    [Fact]
    public void A_runaway_chain_of_instant_calls_cannot_stall_a_frame()
    {
        var calls = 0;
        // Each call schedules the next with no delay, so time alone would never end the chain
        // within an update.
        void Again() { calls++; tweens.DelayedCall(0, Again); }
        tweens.DelayedCall(0, Again);
        tweens.Update(0.1f);
        Assert.InRange(calls, 2, 20_000);
        var before = calls;
        tweens.Update(0.1f);
        // The chain is put off, not dropped: the next update carries on with it.
        Assert.True(calls > before);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_kill_stops_without_completing()
    {
        var completed = 0;
        var a = MoveX(100, 1).OnComplete(() => completed++);
        Run(0.1f);
        a.Complete();
        Assert.Equal(100f, box.X);
        Assert.Equal(1, completed);
        Assert.False(a.IsActive);

        // Starts from the 100 left by the first tween, so a kill at half time leaves 50, and the
        // later second must not move it.
        var b = MoveX(0, 1).OnComplete(() => completed++);
        Run(0.5f);
        b.Kill();
        Run(1f);
        Assert.Equal(50f, box.X, 3);
        Assert.Equal(1, completed);

        var c = MoveX(10, 1).OnComplete(() => completed++);
        // Killed before any update, the tween still writes its end value and fires OnComplete.
        c.Kill(complete: true);
        Assert.Equal(10f, box.X);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Complete_all_ends_every_running_tween_but_not_those_their_callbacks_start()
    {
        var other = new Box();
        var chained = 0;
        MoveX(100, 3).OnComplete(() => tweens.To(() => other.X, v => other.X = v, 5, 1).OnComplete(() => chained++));
        tweens.To(() => other.P, v => other.P = v, new(4, 4), 2).SetLoops(-1, LoopType.Yoyo);
        Run(0.1f);
        // The endless yoyo counts as well and lands on its end value. The tween started by the
        // first one's callback is not in the count and stays active.
        Assert.Equal(2, tweens.CompleteAll());
        Assert.Equal(100f, box.X);
        Assert.Equal(new(4, 4), other.P);
        Assert.Equal(1, tweens.ActiveCount);
        Run(2f);
        Assert.Equal(1, chained);
    }

    [Fact]
    public void Tweens_completed_or_killed_from_their_own_callbacks_end_cleanly()
    {
        var completes = 0;
        Tweener<float>? self = null;
        // The tween ends itself while it is being updated. With auto-kill off, the kill alone must
        // remove it, and OnComplete must still run just once.
        self = MoveX(100, 1).SetAutoKill(false).OnUpdate(() => self!.Kill(complete: true)).OnComplete(() => completes++);
        var other = tweens.To(() => box.P.X, v => box.P.X = v, 10, 1).SetEase(Ease.Linear);
        Tweener<float>? third = null;
        third = tweens.To(() => box.P.Y, v => box.P.Y = v, 10, 1).OnUpdate(() => third!.Complete());
        tweens.Update(0.25f);
        Assert.Equal(100f, box.X);
        Assert.Equal(1, completes);
        Assert.False(self.IsActive);
        Assert.Equal(10f, box.P.Y);
        // The tween between the two that end themselves must get its normal step: a quarter of 10.
        Assert.Equal(2.5f, box.P.X, 3);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Pause_time_scale_and_ids_control_tweens()
    {
        var t = MoveX(100, 1).SetId("slide");
        Run(0.25f);
        t.Pause();
        Run(1f);
        Assert.Equal(25f, box.X, 3);
        t.Play();
        tweens.TimeScale = 0.5f;
        // At half speed, 0.5 s counts as 0.25 s, which takes the value from 25 to 50.
        Run(0.5f);
        Assert.Equal(50f, box.X, 3);
        Assert.Equal(1, tweens.Kill("slide"));
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_tweens_of_a_target_leaves_others()
    {
        var owner = new object();
        MoveX(100, 1).SetTarget(owner);
        var other = tweens.To(() => box.P, v => box.P = v, new(1, 1), 1);
        Assert.True(tweens.IsTweening(owner));
        Assert.Equal(1, tweens.KillTweensOf(owner));
        Assert.False(tweens.IsTweening(owner));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_throwing_callback_kills_only_its_tween_in_safe_mode()
    {
        var log = new Tessel.Engine.Services.ListLog();
        var manager = new TweenManager(new Tessel.Engine.Services.SeededRandom(1), log);
        var good = new Box();
        // Here the setter throws, not an event callback. The healthy tween is added after it, so
        // it shows that the update carries on past the failure.
        var bad = manager.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1, 1);
        manager.To(() => good.X, v => good.X = v, 1, 1).SetEase(Ease.Linear);
        manager.Update(0.5f);
        Assert.False(bad.IsActive);
        Assert.Equal(0.5f, good.X, 3);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Custom_ease_curve_drives_the_value()
    {
        // The curve rises from 0 to 2, so at a quarter of the time it gives 0.5, and half of 10 is
        // 5.
        MoveX(10, 1).SetEase(AnimationCurve.Linear(0, 0, 1, 2));
        Run(0.25f);
        Assert.Equal(5f, box.X, 3);
    }
}

/*
 * Tests how sequences place tweens, intervals and callbacks on one timeline and play them back.
 * Most tests build a sequence from the X helper, which animates the shared box and writes "name>"
 * on start and "name." on completion to the shared log. They then advance the manager by hand and
 * compare the log or the box value. Steps are often far longer than the sequence, because the
 * order of events must not depend on frame length. Loops, yoyo, nesting, completion and killing
 * are covered as well.
 */
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenManager tweens = new();
    private readonly Box box = new();
    private readonly List<string> log = [];

    /// <summary>
    /// No start value is given: the tween reads box.X when it begins, so a later tween in a
    /// sequence carries on from where the earlier one ended.
    /// </summary>
    private Tweener<float> X(float end, float duration, string name) =>
        tweens.To(() => box.X, v => box.X = v, end, duration).SetEase(Ease.Linear)
            .OnStart(() => log.Add(name + ">")).OnComplete(() => log.Add(name + "."));

    [Fact]
    public void Append_join_insert_and_callbacks_fire_in_time_order_in_one_big_step()
    {
        var other = new Box();
        var s = tweens.Sequence()
            .Append(X(10, 1, "a"))                                                          // 0..1
            .Join(tweens.To(() => other.X, v => other.X = v, 1, 0.5f).OnComplete(() => log.Add("j.")))  // 0..0.5
            .AppendInterval(0.5f)                                                           // 1..1.5
            .AppendCallback(() => log.Add("cb@1.5"))
            .Append(X(20, 1, "b"))                                                          // 1.5..2.5
            .InsertCallback(0.25f, () => log.Add("cb@0.25"))
            .Insert(2f, tweens.DelayedCall(0, () => log.Add("call@2")))
            .OnComplete(() => log.Add("seq."));
        // 1 + 0.5 + 1 seconds. The joined tween and the inserted callbacks lie inside that span
        // and add nothing.
        Assert.Equal(2.5f, s.Duration, 4);
        // One step passes the whole timeline, so the log order must come from the event times and
        // not from separate frames.
        tweens.Update(100f);
        Assert.Equal(["a>", "cb@0.25", "j.", "a.", "cb@1.5", "b>", "call@2", "b.", "seq."], log);
        Assert.Equal(20f, box.X);
    }

    [Fact]
    public void Join_pairs_with_the_last_tween_not_with_callbacks_or_intervals()
    {
        var other = new Box();
        var s = tweens.Sequence().AppendInterval(1).Append(X(10, 1, "a")).AppendInterval(0.5f).AppendCallback(() => log.Add("cb"))
            .Join(tweens.To(() => other.X, v => other.X = v, 1, 0.5f).OnStart(() => log.Add("joined>")));
        // The joined tween starts with "a" at 1 and ends at 1.5, inside the existing 2.5 seconds.
        // Had it joined the callback, it would start at 2.5 and be missing from the log below.
        Assert.Equal(2.5f, s.Duration, 4);
        tweens.Update(1.01f);
        Assert.Equal(["a>", "joined>"], log);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.0f, 10f)]
    [InlineData(1.25f, 10f)]
    [InlineData(2.0f, 15f)]
    [InlineData(2.5f, 20f)]
    public void Appended_tweens_continue_from_the_value_the_earlier_left(float time, float expected)
    {
        // The second tween begins at 1.5 with the value 10, so at time 2.0 it is half done and the
        // box reads 15.
        tweens.Sequence().Append(X(10, 1, "a")).AppendInterval(0.5f).Append(X(20, 1, "b"));
        tweens.Update(time);
        Assert.Equal(expected, box.X, 3);
    }

    [Fact]
    public void Nested_sequences_and_delays_keep_the_order()
    {
        var inner = tweens.Sequence().AppendCallback(() => log.Add("in@0")).Append(X(5, 1, "i")).AppendCallback(() => log.Add("in@1"));
        // The delay comes before the timeline and does not shift positions within it. After 1.1
        // seconds only 0.1 of the sequence has played; after 1.3 it stands at 0.3, past the
        // callback at 0.2 but before the inner sequence at 0.5.
        tweens.Sequence().SetDelay(1)
            .PrependInterval(0.5f)
            .Append(inner)                                  // 0.5..1.5 after the delay
            .InsertCallback(1f, () => log.Add("outer@1"))
            .InsertCallback(0.2f, () => log.Add("outer@0.2"));
        tweens.Update(1.1f);
        Assert.Empty(log);
        tweens.Update(0.2f);
        Assert.Equal(["outer@0.2"], log);
        tweens.Update(50f);
        Assert.Equal(["outer@0.2", "in@0", "i>", "outer@1", "i.", "in@1"], log);
    }

    [Fact]
    public void Restart_loops_replay_nested_callbacks_each_loop()
    {
        var s = tweens.Sequence().Append(X(10, 1, "a")).AppendCallback(() => log.Add("end")).SetLoops(3)
            .OnStepComplete(() => log.Add("loop"));
        tweens.Update(1.5f);
        // Half a second into the second loop, the tween runs from 0 again and not from the 10 it
        // had reached.
        Assert.Equal(5f, box.X, 3);
        tweens.Update(10f);
        // The start callback fires once for the whole run, while completion and the nested
        // callback repeat in each loop.
        Assert.Equal(["a>", "a.", "end", "loop", "a.", "end", "loop", "a.", "end", "loop"], log);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// One pass takes 2 seconds, and the second pass runs backwards. Time 2.5 is thus 0.5 back from
    /// the end, where "b" reads 15; 3.5 reads 5 on "a"; 4.5 is 0.5 into the third, forward pass.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2.5f, 15f)]
    [InlineData(3.5f, 5f)]
    [InlineData(4.5f, 5f)]
    public void Yoyo_sequence_plays_its_children_back(float time, float expected)
    {
        tweens.Sequence().Append(X(10, 1, "a")).Append(X(20, 1, "b")).SetLoops(3, LoopType.Yoyo);
        tweens.Update(time);
        Assert.Equal(expected, box.X, 3);
    }

    [Fact]
    public void Infinite_sequence_loops_until_killed()
    {
        var loops = 0;
        var s = tweens.Sequence().Append(X(10, 0.5f, "a")).SetLoops(-1).OnStepComplete(() => loops++);
        // 60 steps of 0.05 seconds make 3 seconds, or six loops of 0.5.
        for (var i = 0; i < 60; i++) tweens.Update(1f / 20f);
        Assert.Equal(6, loops);
        Assert.True(s.IsPlaying);
        s.Kill();
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Complete_runs_every_pending_callback_once()
    {
        var s = tweens.Sequence().Append(X(10, 1, "a")).AppendCallback(() => log.Add("cb")).Append(X(0, 1, "b"));
        tweens.Update(0.5f);
        // Completing at 0.5 still plays the rest in order, including the start of "b", which has
        // not begun. The second call and the later update must add nothing to the log.
        s.Complete();
        s.Complete();
        tweens.Update(5f);
        Assert.Equal(["a>", "a.", "cb", "b>", "b."], log);
        Assert.Equal(0f, box.X);
    }

    [Fact]
    public void Nested_tweens_ignore_their_own_controls_and_leave_the_manager_list()
    {
        var a = X(10, 1, "a");
        tweens.Sequence().Append(a);
        // The count of 1 is the sequence alone; appending handed the tween over to it.
        Assert.Equal(1, tweens.ActiveCount);
        a.Kill();
        tweens.Update(2f);
        Assert.Equal(10f, box.X);
    }

    [Fact]
    public void Killing_a_target_detaches_its_nested_tween_but_the_sequence_completes()
    {
        var owner = new object();
        var done = false;
        tweens.Sequence().Append(X(10, 1, "a").SetTarget(owner)).AppendInterval(1).OnComplete(() => done = true);
        tweens.Update(0.5f);
        // Unlike Kill on the nested tween itself, killing by target does stop it. The box stays at
        // 5, and the sequence still plays out its remaining time.
        tweens.KillTweensOf(owner);
        tweens.Update(5f);
        Assert.Equal(5f, box.X, 3);
        Assert.True(done);
    }
}

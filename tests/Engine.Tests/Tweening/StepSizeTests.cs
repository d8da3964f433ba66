using Tessel.Engine.Services;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Tweening;

/// <summary>However a stretch of time is cut into steps, the same callbacks fire in the same order.</summary>
public class StepSizeTests
{
    private sealed class Run
    {
        public readonly TweenManager Tweens = new() { SafeMode = false };
        public readonly List<string> Log = [];
        public readonly float[] Values = new float[256];
    }

    // A seeded random timeline: sequences nested two deep with tweens, intervals, callbacks,
    // delays and loops, plus loose tweens and delayed calls beside them. Times are multiples of
    // 1/8 s plus an odd offset so no two events share an instant. Each tween has its own value.
    private static Run Build(int seed)
    {
        var run = new Run();
        var random = new SeededRandom(seed);
        var id = 0;
        float Time() => random.Range(1, 9) / 8f + (id * 0.0137f);

        Tween Leaf(int depth)
        {
            var name = $"t{id++}";
            var slot = id; // one value per tween: a value shared by two tweens has no single right answer
            var kind = depth >= 2 ? 0 : random.Range(0, 3);
            if (kind == 0)
            {
                return run.Tweens.To(() => run.Values[slot], v => run.Values[slot] = v, random.Range(-10f, 10f), Time())
                    .SetDelay(random.Range(0, 3) / 8f)
                    .OnStart(() => run.Log.Add(name + ">"))
                    .OnStepComplete(() => run.Log.Add(name + "~"))
                    .OnComplete(() => run.Log.Add(name + "."))
                    .SetLoops(random.Range(1, 3), (LoopType)random.Range(0, 3));
            }

            var seq = run.Tweens.Sequence().OnComplete(() => run.Log.Add(name + "."));
            var parts = random.Range(2, 5);
            for (var i = 0; i < parts; i++)
            {
                switch (random.Range(0, 5))
                {
                    case 0: seq.Append(Leaf(depth + 1)); break;
                    case 1: seq.Join(Leaf(depth + 1)); break;
                    case 2: seq.Insert(Time(), Leaf(depth + 1)); break;
                    case 3:
                        var cb = $"c{id++}";
                        seq.InsertCallback(Time(), () => run.Log.Add(cb));
                        break;
                    default: seq.AppendInterval(Time()); break;
                }
            }

            return seq.SetLoops(random.Range(1, 3), random.Range(0, 2) == 0 ? LoopType.Restart : LoopType.Yoyo);
        }

        for (var i = 0; i < 3; i++) Leaf(0);
        var call = $"d{id++}";
        run.Tweens.DelayedCall(Time(), () => run.Log.Add(call));
        return run;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void Small_frames_and_one_huge_step_agree(int seed)
    {
        var fine = Build(seed);
        for (var i = 0; i < 60 * 40; i++) fine.Tweens.Update(1f / 60f);
        var coarse = Build(seed);
        coarse.Tweens.Update(1000f);
        var completed = Build(seed);
        completed.Tweens.CompleteAll();

        Assert.NotEmpty(fine.Log);
        Assert.Equal(fine.Log, coarse.Log);
        Assert.Equal(fine.Log, completed.Log);
        Assert.Equal(fine.Values, coarse.Values);
        Assert.Equal(fine.Values, completed.Values);
        Assert.Equal(0, coarse.Tweens.ActiveCount);
    }
}

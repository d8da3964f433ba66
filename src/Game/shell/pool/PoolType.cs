/*
 * Names the pools by which PoolManager keeps its factories and free objects. Its dictionaries
 * compare ordinally, so Get and Free must use exactly the same string; a node freed under another
 * spelling lands in a separate pool.
 */
namespace Pool;

/// <summary>The pool keys.</summary>
public static class PoolType
{
    public const string RemovePair = "removePair";
    public const string MahjongShadow = "mahjongShadow";
    public const string MahjongStone = "mahjongStone";
    public const string PopScore = "popScore";
    public const string MahjongEffect = "mahjongEffect";
    public const string MergeParticle = "mergeParticle";
    public const string MergeParticle1 = "mergeParticle1";
    public const string MessageToast = "messageToast";
    public const string RankMergeParticle = "rankMergeParticle";
    public const string ComboText = "comboText";
    public const string JourneySphereParticle = "journeySphereParticle";
    public const string ShuffleEffect = "shuffleEffect";
    public const string AutoMergeEffect = "autoMergeEffect";
    /// <summary>
    /// The value ends in a lower-case "ink", so a hand-typed "mergeParticleInk" would not match.
    /// </summary>
    public const string MergeParticleInk = "mergeParticleink";
    public const string TrailInk = "trailink";
    public const string ScoreEffect = "scoreEffect";

    /// <summary>Named but without a factory.</summary>
    public const string MahjongRankEffect = "mahjongRankEffect";
    /// <summary>
    /// PoolManager.Init registers no factory for this key or the next, so Get returns null until
    /// one is registered or a node is freed under the key.
    /// </summary>
    public const string JourneyMahjongClear = "journeyMahjongClear";
    public const string FlyParticle = "flyParticle";
}

using Level;
using Managers;

namespace Mahjong.Utils;

public sealed partial class MahjongShuffleUtils
{
    /// <summary>No second free tile was left for a pair: the board holds an odd number of dealable tiles.</summary>
    private sealed class DealException(bool firstMissing, bool secondMissing)
        : InvalidOperationException("No free tile left to complete a dealt pair.")
    {
        public bool FirstMissing { get; } = firstMissing;
        public bool SecondMissing { get; } = secondMissing;
    }

    private void ReportFailure(DealException e)
    {
        var platform = GameSeams.Instance.Platform;
        if (!platform.IsCrashReporterReady) return;
        platform.CrashLog(TileListText.Write(mahjongList.Select(t => t.mahjongStoneData)) + " "
            + (e.FirstMissing ? "True" : "False") + " " + (e.SecondMissing ? "True" : "False"));
        platform.CrashReport(e);
    }
}

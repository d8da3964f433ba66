using Level.Solver;
using Tessel.LevelForge.Layouts;
using Tessel.LevelForge.Measure;

namespace Tessel.Tools.Tests.Levels;

public class SearchAgreementTests
{
    /// <summary>
    /// The two exact searches, one choosing pairings and jumping back over choices, the other
    /// over moves, must give the same answer on boards too large to search by brute force: the
    /// reasons kept for every jump back are where a fault would lose a win.
    /// </summary>
    [Fact]
    public void PairingSearchAndMoveSearchAgreeOnPoolSizedBoards()
    {
        var random = new ForgeRandom(7);
        var byPairings = new BoardSolver();
        var byMoves = new BoardSolver { ByPairings = false };
        var kinds = Enum.GetValues<ShapeKind>();
        int won = 0, lost = 0;
        for (var deal = 0; deal < 300; deal++)
        {
            List<SolverTile> places;
            try
            {
                places = LayoutText.Order(ShapeLibrary.Build(kinds[deal % kinds.Length], random.Between(20, 50) * 2, 2, 4, random));
            }
            catch (InvalidOperationException)
            {
                continue;
            }
            var tiles = Deals.Deal(places, random);
            var board = new SolverBoard(tiles);
            var fast = byPairings.Solve(board);
            var plain = byMoves.Solve(board);
            Assert.True(fast.Winnable == plain.Winnable, $"deal {deal}: {LayoutText.Write(tiles)}");
            if (!fast.Winnable)
            {
                lost++;
                continue;
            }
            SolverTests.AssertWinningOrder(tiles, fast.Order);
            won++;
        }
        Assert.True(won > 20 && lost > 5, $"won {won}, lost {lost}");
    }
}

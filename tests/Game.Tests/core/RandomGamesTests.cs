/*
 * Plays sixty randomly built heaps from start to victory by selecting pairs in the order the
 * shuffle dealt them. Each round writes a heap as layout text, starts a game on it, shuffles, then
 * reads the dealt pairs back from the controller and matches them one by one. A round whose dealt
 * pair is not free when its turn comes is dropped, so the final count bounds how often that may
 * happen.
 */
using Data;
using Level;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class RandomGamesTests
{
    [Fact]
    public void DealtRandomHeapsArePlayedToVictoryThroughSelection()
    {
        var random = new Random(21);
        var won = 0;
        for (var round = 0; round < 60; round++)
        {
            var heap = DealerTests.RandomHeap(random);
            foreach (var tile in heap) tile.mahjongType = MahjongDefine.MahjongType.None;
            using var play = Play.Begin(LayoutText.Write(heap), seed: round).Start();
            DataManager.Instance.autoSetting.Set(false);
            var c = play.Controller;
            // A restart deals only a game in play; a shuffle deals from any status.
            Assert.True(c.Shuffle());
            var dealt = c.mahjongShuffleUtils.registeredList;
            Assert.Equal(heap.Count, dealt.Count);
            // Neighbours in the dealt list form a pair: entries 0 and 1, then 2 and 3.
            var order = Enumerable.Range(0, dealt.Count / 2).Select(i => (dealt[2 * i], dealt[2 * i + 1])).ToList();
            var saved = Path.Combine(play.game.Services.DataFolder.Path, SAVEFILE_NORMAL);
            var usable = true;
            foreach (var (a, b) in order)
            {
                if (a.isRemoved && b.isRemoved) continue;   // matched by the automatic finish
                if (!a.Active || !b.Active)
                {
                    usable = false;   // a pair only the fallback could deal: not playable as a pair
                    break;
                }
                play.Match(a, b);
                Assert.True(c.GameStatus is GameStatus.Playing or GameStatus.Victory, $"round {round}: {c.GameStatus}");
                Assert.Equal(c.GameStatus == GameStatus.Playing, File.Exists(saved));
            }
            if (!usable) continue;
            won++;
            Assert.Equal(GameStatus.Victory, c.GameStatus);
            // Equals the best possible score only if no match broke the combo.
            Assert.Equal(MahjongGameData.ComputeMaxScore(heap.Count / 2), c.GameData.Score);
        }
        Assert.True(won > 50, $"{won} of 60 heaps were played through");
    }
}

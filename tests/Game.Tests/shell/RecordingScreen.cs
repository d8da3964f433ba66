/*
 * Stands in for a real scene screen so that tests can check when the scene manager shows and hides
 * it. Register must run before the screen is first built; each node made from the template then
 * puts its screen in the caller's list.
 */
using Data;
using Managers;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using UI;

namespace Tessel.Game.Tests.Shell;

/// <summary>A screen that records when it was shown and hidden, on the run's clock.</summary>
internal sealed class RecordingScreen : BaseSceneUI
{
    public readonly List<(string what, double time)> events = [];

    public static void Register(HeadlessHost host, string path, Constants.SceneType type, List<RecordingScreen> built)
    {
        host.Assets.RegisterTemplate(path, () =>
        {
            var node = new Node(type + "UI");
            var screen = node.AddComponent<RecordingScreen>();
            screen.sceneType = type;
            built.Add(screen);
            return node;
        });
    }

    private static double Now => GameContext.Current.Services.Clock.RealtimeSinceStartup;

    public override void Show(bool active, bool isAnim)
    {
        // Logged before the base call, so the time is that of the request; "out" means Show was
        // called with active false.
        events.Add((active ? (isAnim ? "show-anim" : "show") : "out", Now));
        base.Show(active, isAnim);
    }

    public override void Hide()
    {
        events.Add(("hide", Now));
        base.Hide();
    }

    public double TimeOf(string what) => events.First(e => e.what == what).time;
}

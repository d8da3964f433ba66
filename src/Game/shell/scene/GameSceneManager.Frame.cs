using Adaptation;

namespace Managers;

public sealed partial class GameSceneManager
{
    private List<Action> nextFrame = [];
    private List<Action> running = [];

    /// <summary>Runs <paramref name="action"/> at the start of the next frame.</summary>
    public void WaitOneFrame(Action action) => nextFrame.Add(action);

    private void OnFrame(float dt)
    {
        if (!firstFrameDone)
        {
            FirstFrame();
        }
        else
        {
            RunWaitingActions();
        }
        var screen = Canvas.ScreenSize;
        if ((int)screen.X != oldWidth || (int)screen.Y != oldHeight)
        {
            oldWidth = (int)screen.X;
            oldHeight = (int)screen.Y;
            StartResize();
        }
        onUpdateEvent?.Invoke();
    }

    private void RunWaitingActions()
    {
        (running, nextFrame) = (nextFrame, running);
        foreach (var action in running) action();
        running.Clear();
    }

    /// <summary>One frame later the orientation follows, one more frame later the insets, then the listeners.</summary>
    private void StartResize() => WaitOneFrame(() =>
    {
        AdaptationManager.Instance.UpdateSize();
        WaitOneFrame(() =>
        {
            SafeAreaUtils.Init();
            updateSize?.Invoke();
            background?.UpdateSize();
        });
    });
}

using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Audio;
using Tessel.Engine.Input;
using Tessel.Engine.Routines;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using Tessel.Engine.Text;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Engine.Hosting;

/// <summary>
/// One running engine: services, the canvas, input, assets, audio, text measuring and tweens, and
/// the per-frame contract <see cref="Tick"/>. Hosts own the clock and call Tick once per frame.
/// </summary>
public sealed partial class EngineRuntime
{
    /// <summary>An engine over <paramref name="services"/> for a screen of <paramref name="screenSize"/> pixels; missing parts default to a store over the Resources folder, silent audio and the headless text measurer.</summary>
    public EngineRuntime(
        EngineServices services,
        Vector2 screenSize,
        AssetStore? assets = null,
        IAudio? audio = null,
        ITextMeasurer? textMeasurer = null)
    {
        Services = services;
        TextMeasurer = textMeasurer ?? new HeadlessTextMeasurer();
        Canvas = new Canvas(screenSize.X, screenSize.Y) { TextMeasurer = TextMeasurer };
        Input = new InputSystem(Canvas, services.Clock);
        Assets = assets ?? AssetStore.ForFolder(AssetStore.DefaultFolder, services.Log, services.Dispatcher);
        Audio = audio ?? new SilentAudio();
        Tweens = new TweenManager(services.Random, services.Log) { Failed = RaiseErrorCaught };
        Routines = new RoutineRunner(services.Log) { Failed = RaiseErrorCaught };
    }

    /// <summary>
    /// Raised after a fault that the run caught, logged and survived: a per-frame callback, a frame
    /// step, a component, a tween or a routine that threw (the player's build, <see cref="ThrowOnError"/> off).
    /// A handler that throws itself is ignored.
    /// </summary>
    public event Action<Exception>? ErrorCaught;

    private void RaiseErrorCaught(Exception error)
    {
        try
        {
            ErrorCaught?.Invoke(error);
        }
        catch (Exception)
        {
            // A failing crash reporter must not turn one caught fault into a second one.
        }
    }

    /// <summary>The services the run draws on.</summary>
    public EngineServices Services { get; }

    /// <summary>The root of the drawn scene.</summary>
    public Canvas Canvas { get; }

    /// <summary>Pointer and key input, dispatched once per frame.</summary>
    public InputSystem Input { get; }

    /// <summary>Built-in assets by path.</summary>
    public AssetStore Assets { get; }

    /// <summary>Sound output.</summary>
    public IAudio Audio { get; }

    /// <summary>The measurer of text layout (the renderer's font-backed one in a window).</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The tweens of the run, stepped once per frame.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Routines that wait across frames; stepped after the component updates.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Reused by renderers: the canvas flattened for drawing.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Raised once per frame after input and before component updates (the game's per-frame call).</summary>
    public event Action<float>? FrameUpdate;

    /// <summary>Raised at the end of every frame, after layout.</summary>
    public event Action<float>? FrameEnded;

    /// <summary>
    /// When true, an exception thrown by a per-frame callback propagates out of <see cref="Tick"/>
    /// (tests); when false it is logged and the frame goes on (the player's build).
    /// </summary>
    public bool ThrowOnError
    {
        get => throwOnError;
        set
        {
            throwOnError = value;
            Routines.ThrowOnError = value;
        }
    }

    private bool throwOnError;

    /// <summary>Raised when the window (the app) gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>True while the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Hosts report focus changes here. Losing focus releases every pressed pointer without a
    /// click first, so nothing stays pressed while the player is away.
    /// </summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        if (!focused)
        {
            Input.CancelAll();
            Input.ForgetHeldKeys();
        }
        FocusChanged?.Invoke(focused);
    }

    /// <summary>True once the game asked to end the application; hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Tells the canvas the window's new size.</summary>
    public void SetScreenSize(int width, int height) => Canvas.SetScreenSize(width, height);

    /// <summary>
    /// Runs one frame: main-thread work handed over by other threads, input events, the
    /// <see cref="FrameUpdate"/> callbacks, component updates, routines, tweens, then layout.
    /// </summary>
    public void Tick(float dt)
    {
        if (!float.IsFinite(dt) || dt < 0f) dt = 0f;
        FrameCount++;
        Step(FrameStep.Dispatcher, dt);
        Step(FrameStep.Input, dt);
        var frameUpdate = FrameUpdate;
        if (frameUpdate != null) GuardEach(frameUpdate, dt);
        UpdateComponents(dt);
        Step(FrameStep.Routines, dt);
        Step(FrameStep.Tweens, dt);
        LayoutComponents();
        Step(FrameStep.Audio, dt);
        var ended = FrameEnded;
        if (ended != null) GuardEach(ended, dt);
    }

    private enum FrameStep
    {
        Dispatcher,
        Input,
        Routines,
        Tweens,
        Audio,
    }

    // One step of the frame behind one guard, without a delegate per call (a static scene's
    // frame allocates nothing).
    private void Step(FrameStep step, float dt)
    {
        try
        {
            switch (step)
            {
                case FrameStep.Dispatcher:
                    Services.Dispatcher.RunPending();
                    break;
                case FrameStep.Input:
                    Input.ProcessEvents();
                    break;
                case FrameStep.Routines:
                    Routines.Update(dt);
                    break;
                case FrameStep.Tweens:
                    Tweens.Update(dt);
                    break;
                case FrameStep.Audio:
                    Audio.Update();
                    break;
            }
        }
        catch (Exception e) when (!ThrowOnError)
        {
            Services.Log.Error($"frame step {step} failed: {e}");
            RaiseErrorCaught(e);
        }
    }

    private void GuardEach(Action<float> handlers, float dt)
    {
        if (handlers.HasSingleTarget)
        {
            Call(handlers, dt);
            return;
        }
        foreach (var d in handlers.GetInvocationList()) Call((Action<float>)d, dt);
    }

    private void Call(Action<float> handler, float dt)
    {
        try
        {
            handler(dt);
        }
        catch (Exception e) when (!ThrowOnError)
        {
            Services.Log.Error("frame callback failed: " + e);
            RaiseErrorCaught(e);
        }
    }
}

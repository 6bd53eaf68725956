/// <summary>The announcements through which the level flow, the simulation and the screens hear of each other.</summary>
public static class GameplayEvents
{
    /// <summary>
    /// Multicast delegates call their handlers one after another, in the order of subscription,
    /// before the Send method returns. A slow handler therefore holds up the sender, and an
    /// exception in one keeps the later ones from being called.
    /// </summary>
    public delegate void BasicDelegate();
    public delegate void StageDelegate(GameManager.StageType stageType);
    /// <summary>
    /// A single camera move can be announced at more than one point, so a handler has to test the
    /// point as well as the type. ReferencePicture, for instance, reacts only to ENDED.
    /// </summary>
    public delegate void TransitionPointDelegate(
        CameraController.CameraTransitionType transitionType,
        CameraController.CameraTransitionPoint point
    );
    public delegate void FTUEStateDelegate(ControlFTUE.FTUEState ftueState);
    /// <summary>
    /// The flag comes second here and in GlazingConfigDelegate but first in BoolStringDelegate, so
    /// a handler written for one kind of change does not fit the topping event by a change of the
    /// config type alone.
    /// </summary>
    public delegate void IcingConfigDelegate(IcingManager.IcingConfig config, bool userChanged);
    public delegate void GlazingConfigDelegate(GlazingManager.GlazeConfig config, bool userChanged);
    public delegate void BoolStringDelegate(bool userChanged, string clientID);
    public delegate void IntDelegate(int integer);
    public delegate void StringDelegate(string text);
    public delegate void BoolDelegate(bool boolean);
    public delegate void FloatDelegate(float floatValue);
    public delegate void LongDelegate(long longInteger);

    /// <summary>
    /// A static event holds a strong reference to each subscriber until it is removed. Components
    /// must therefore pair += with -=, as ReferencePicture and DebugControls do through
    /// UntilDestroyed; otherwise a destroyed component would stay in memory and still be called.
    /// </summary>
    public static event BasicDelegate? DummyEvent;
    public static event BasicDelegate? StartBaking;
    /// <summary>
    /// ReferencePicture waits for this before it slides in, on levels outside the shop where the
    /// bake gauge is interactive.
    /// </summary>
    public static event BasicDelegate? EndBaking;
    public static event BasicDelegate? TrayHasMovedAway;
    public static event BasicDelegate? StartBakingCameraTransitioned;
    /// <summary>
    /// ReferencePicture hides its panel on this, whatever the kind of level.
    /// </summary>
    public static event BasicDelegate? StartEndSequence;
    public static event FloatDelegate? BakeDelta;
    public static event StageDelegate? EndStageEvent;
    public static event BasicDelegate? ShowContinue;
    public static event BasicDelegate? OutOfDough;
    public static event BasicDelegate? StudioUpgradeButtonPressed;
    public static event IntDelegate? LevelUp;
    public static event BoolDelegate? ShelfReconfig;
    public static event BasicDelegate? DoughRested;
    public static event BasicDelegate? IcingRested;
    public static event BasicDelegate? SprinkleLanded;
    public static event BoolDelegate? JudgeTriggerHit;
    public static event BasicDelegate? FirstTimeMovedThisStage;
    public static event TransitionPointDelegate? CameraTransition;
    /// <summary>
    /// ReferencePicture shows its panel only for the HIDDEN state and hides it for the others, so a
    /// state left unsent would leave the panel as it was.
    /// </summary>
    public static event FTUEStateDelegate? FTUEStateEvent;
    public static event IcingConfigDelegate? IcingChanged;
    public static event BoolStringDelegate? ToppingChanged;
    public static event BasicDelegate? SlicingFinished;
    public static event BasicDelegate? SoapCuttingFinished;
    public static event StringDelegate? TraySelected;
    public static event GlazingConfigDelegate? GlazingChanged;
    public static event BasicDelegate? TraySelectionClosed;
    public static event BasicDelegate? NewLevels;
    public static event BasicDelegate? FingerDown;
    public static event BasicDelegate? StartDrawing;
    public static event BasicDelegate? LevelComplete;
    public static event BasicDelegate? StageComplete;
    public static event BasicDelegate? GameOver;
    /// <summary>
    /// The sender for this one is SendRestartGameEvent; the two names differ in form.
    /// </summary>
    public static event BasicDelegate? RestartedGame;
    /// <summary>
    /// Nothing is stored or replayed, so a component created after the send misses it. That is why
    /// ReferencePicture and DebugControls also do their set-up in OnFirstFrame, and why a handler
    /// must bear running a second time.
    /// </summary>
    public static event BasicDelegate? GameStarted;

    /// <summary>
    /// An event without subscribers is null, and ?. then makes the call do nothing. The delegate is
    /// read once, so a handler added or removed during a send takes effect from the next send on.
    /// </summary>
    public static void SendDummyEvent() => DummyEvent?.Invoke();

    /// <summary>
    /// C# lets other classes only add or remove handlers on an event, so raising one from outside
    /// has to go through a Send method of this class.
    /// </summary>
    public static void SendStartBakingEvent() => StartBaking?.Invoke();

    public static void SendEndBakingEvent() => EndBaking?.Invoke();

    public static void SendTrayHasMovedAwayEvent() => TrayHasMovedAway?.Invoke();

    public static void SendStartBakingCameraTransitionedEvent() => StartBakingCameraTransitioned?.Invoke();

    public static void SendStartEndSequenceEvent() => StartEndSequence?.Invoke();

    /// <summary>
    /// The amount is passed on as it comes, with no clamping and no running total; a handler that
    /// needs the sum must keep it itself.
    /// </summary>
    public static void SendBakeDeltaEvent(float amount) => BakeDelta?.Invoke(amount);

    public static void SendEndStageEvent(GameManager.StageType stageType) => EndStageEvent?.Invoke(stageType);

    public static void SendShowContinueEvent() => ShowContinue?.Invoke();

    public static void SendOutOfDoughEvent() => OutOfDough?.Invoke();

    public static void SendStudioUpgradeButtonPressed() => StudioUpgradeButtonPressed?.Invoke();

    public static void SendLevelUp(int level) => LevelUp?.Invoke(level);

    public static void SendShelfReconfig(bool fromLevelUp) => ShelfReconfig?.Invoke(fromLevelUp);

    public static void SendDoughRested() => DoughRested?.Invoke();

    public static void SendIcingRested() => IcingRested?.Invoke();

    public static void SendSprinkleLanded() => SprinkleLanded?.Invoke();

    public static void SendJudgeTriggerHitEvent(bool good) => JudgeTriggerHit?.Invoke(good);

    public static void SendFirstTimeMovedThisStage() => FirstTimeMovedThisStage?.Invoke();

    public static void SendCameraTransition(
        CameraController.CameraTransitionType transitionType,
        CameraController.CameraTransitionPoint point
    ) => CameraTransition?.Invoke(transitionType, point);

    public static void SendFTUEStateEvent(ControlFTUE.FTUEState ftueState) => FTUEStateEvent?.Invoke(ftueState);

    public static void SendIcingChanged(IcingManager.IcingConfig config, bool userChanged) =>
        IcingChanged?.Invoke(config, userChanged);

    /// <summary>
    /// Both arguments keep the delegate's order, flag first, unlike SendIcingChanged and
    /// SendGlazingChanged.
    /// </summary>
    public static void SendToppingChanged(bool userChanged, string clientID) =>
        ToppingChanged?.Invoke(userChanged, clientID);

    public static void SendSlicingFinishedEvent() => SlicingFinished?.Invoke();

    public static void SendSoapCuttingFinishedEvent() => SoapCuttingFinished?.Invoke();

    public static void SendTraySelected(string clientID) => TraySelected?.Invoke(clientID);

    public static void SendGlazingChanged(GlazingManager.GlazeConfig config, bool userChanged) =>
        GlazingChanged?.Invoke(config, userChanged);

    public static void SendTraySelectionClosed() => TraySelectionClosed?.Invoke();

    public static void SendNewLevelsEvent() => NewLevels?.Invoke();

    public static void SendFingerDown() => FingerDown?.Invoke();

    public static void SendStartDrawing() => StartDrawing?.Invoke();

    public static void SendLevelCompleteEvent() => LevelComplete?.Invoke();

    public static void SendStageCompleteEvent() => StageComplete?.Invoke();

    public static void SendGameOverEvent() => GameOver?.Invoke();

    public static void SendRestartGameEvent() => RestartedGame?.Invoke();

    public static void SendGameStartedEvent() => GameStarted?.Invoke();
}

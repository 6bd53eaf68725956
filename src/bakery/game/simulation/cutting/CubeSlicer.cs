/// <summary>Cuts the risen top off the cake and dices it, one line a frame.</summary>
public sealed class CubeSlicer : Component
{
    /// <summary>
    /// The step between neighbouring lines in both directions. With the default 5 and 30 and a cake
    /// at the origin, the lengthways lines stand at x = -30, -25 and so on up to 25, twelve in all.
    /// </summary>
    public float m_cubeSize = 5;

    /// <summary>Lines are cut from this far before the cake's centre to just short of this far beyond the origin.</summary>
    public float m_gridSize = 30;

    SceneObject? m_object;
    int m_id;
    bool m_slicingLongWays;

    // Shared by every strip and cleared by whichever ends first, so the dicing may count as done while the last
    // strips still take their last cuts.
    bool m_slicingShortWays;

    // From the level cut until the last cube is gone.
    bool m_started;
    bool m_ftueShowing;
    MeshRenderer? m_meshFilter;
    Routine? m_autoFinish;

    public void SetObject(SceneObject meshObject) => m_object = meshObject;

    public float GetSliceHeight() => Tuning.Slicing.knifeHeight;

    /// <summary>The cake below the cut; none when the knife passed over it.</summary>
    public MeshRenderer? GetMeshFilter() => m_meshFilter;

    public bool IsSlicing() => m_slicingLongWays || m_slicingShortWays;

    public bool IsSlicingLongways() => m_slicingLongWays;

    public void StartSlicing()
    {
        if (!Velora.GetBool(BucketGameplay.SEEN_CUTTING_FTUE, false))
            GameManager.Instance.ShowCuttingFTUE();
        // Both flags must be up before SliceEnd runs: Finish sends nothing unless m_started is
        // set, and AwaitDicing would end at once if no cutting were under way.
        m_slicingLongWays = m_started = true;
        m_meshFilter = null;
        // The normal points down, so the positive piece is the base of the cake and the negative
        // one is the risen top.
        SliceEnd(Cut(m_object, Owner.Position with { Y = GetSliceHeight() }, -Vector3.UnitY));
    }

    protected override void OnCreate()
    {
        GameplayEvents.SoapCuttingFinished += GameplayEvents_SoapCuttingFinished;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= GameplayEvents_SoapCuttingFinished);
        GameplayEvents.FTUEStateEvent += GameplayEvents_FTUEStateEvent;
        UntilDestroyed(() => GameplayEvents.FTUEStateEvent -= GameplayEvents_FTUEStateEvent);
        CakeCube.AllGone += Finish;
        UntilDestroyed(() => CakeCube.AllGone -= Finish);
    }

    SliceResult Cut(SceneObject? piece, Vector3 point, Vector3 normal)
    {
        var pieces = default(SliceResult);
        // Slice has to call back before it returns, as the result is read straight after. A
        // missing or destroyed piece leaves the default result, which the callers take as a miss.
        if (piece.IsAlive())
            piece.Get<Sliceable>().Slice(Planes.Through(point, normal), ++m_id, result => pieces = result);
        return pieces;
    }

    void SliceEnd(SliceResult result)
    {
        if (!result.HasPieces)
        {
            Finish();
            return;
        }

        var bottom = result.Positive;
        // Stripped of its body and CakeCube, the base is neither knocked loose by the knife nor
        // swept away by AutoFinish.
        bottom.Get<Body>().Destroy();
        bottom.Get<CakeCube>().Destroy();
        m_meshFilter = bottom.Get<MeshRenderer>();
        StartRoutine(SliceLongWays(result.Negative));
        StartRoutine(AwaitDicing());
    }

    IEnumerable<Wait> SliceLongWays(SceneObject slab)
    {
        var line = slab.Position - Vector3.UnitX * (m_gridSize + m_cubeSize);
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Frame;
            line.X += m_cubeSize;
            if (line.X >= m_gridSize)
                break;
            if (Cut(slab, line, Vector3.UnitX) is not { HasPieces: true } pieces)
                continue;

            // The positive side, towards larger x, is still to be cut; the negative side is a
            // finished strip. No later line will split the remainder after the last one, so there
            // it is diced as a strip too.
            slab = pieces.Positive;
            StartRoutine(SliceShortWays(pieces.Negative, line));
            if (line.X + m_cubeSize >= m_gridSize)
                StartRoutine(SliceShortWays(slab, line));
        }
        m_slicingLongWays = false;
    }

    IEnumerable<Wait> SliceShortWays(SceneObject strip, Vector3 line)
    {
        // Raised before the wait, so that IsSlicing stays true when the lengthways cutting hands
        // over to the strips.
        m_slicingShortWays = true;
        line.Z -= m_gridSize;
        yield return Wait.Until(() => !m_slicingLongWays);
        while (true)
        {
            yield return Wait.Frame;
            // The line moves before it cuts, so a cake at the origin is cut at z = -25 up to 25.
            // Each strip advances its own copy of the line.
            line.Z += m_cubeSize;
            if (line.Z >= m_gridSize)
                break;
            // A miss has no positive piece, and the strip is then kept whole for the next line.
            strip = Cut(strip, line, Vector3.UnitZ).Positive ?? strip;
        }
        m_slicingShortWays = false;
    }

    IEnumerable<Wait> AwaitDicing()
    {
        yield return Wait.Until(() => !IsSlicing());
        GameplayEvents.SendSlicingFinishedEvent();
        if (!m_ftueShowing)
            StartAutoFinish();
    }

    void StartAutoFinish()
    {
        // Only one countdown runs at a time. If the hint closes during the dicing, AwaitDicing
        // later replaces that countdown with a full one.
        m_autoFinish?.Stop();
        m_autoFinish = StartRoutine(AutoFinish());
    }

    IEnumerable<Wait> AutoFinish()
    {
        yield return Wait.Seconds(Tuning.Slicing.slicingTimeout);
        Owner.FindAllInTree<CakeCube>().ForEach(static cube => cube.Owner.Destroy());
        Finish();
    }

    void Finish()
    {
        // The event's handler below clears m_started, so when the last cube and the timeout both
        // lead here, only the first is reported.
        if (m_started)
            GameplayEvents.SendSoapCuttingFinishedEvent();
    }

    void GameplayEvents_SoapCuttingFinished()
    {
        StopAllRoutines();
        // Stopped routines never reach the lines that lower their flags, so these are lowered
        // here.
        m_started = m_slicingLongWays = m_slicingShortWays = m_ftueShowing = false;
    }

    void GameplayEvents_FTUEStateEvent(ControlFTUE.FTUEState ftueState)
    {
        if (!m_started)
            return;
        var wasShowing = m_ftueShowing;
        m_ftueShowing = ftueState == ControlFTUE.FTUEState.SHOWING;
        if (wasShowing && !m_ftueShowing)
            StartAutoFinish();
    }
}

/*
 * Carries an event whose name and parameters are chosen at run time. The constructor records the
 * current level and stage, so it needs the progress manager to be ready. SetEventName then
 * supplies the name, and the typed setters all pass through SetParam.
 */
using VLCore;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>A free-form record, with five numbered slots for each kind of value.</summary>
public sealed class GenericEvent : OpenSchema
{
    string? m_uniqueKeyForJoin;

    public GenericEvent()
        : base(eventName: null)
    {
        SetDictValue<GameLevelValue>(Hubrix.GameCore.ProgressManager.GetCurrentLevel());
        SetDictValue<GameStageValue>(Hubrix.GameCore.ProgressManager.GetCurrentStage());
    }

    public void SetEventName(string name)
    {
        m_eventName = name;
        // The first name also becomes the join key unless one is set already. After
        // SetEventName("a") and SetEventName("b") the event is "b" but the key is still "a".
        if (string.IsNullOrEmpty(m_uniqueKeyForJoin))
            m_uniqueKeyForJoin = name;
    }

    public void SetUniqueKeyForJoin(string key) => m_uniqueKeyForJoin = key;

    public override string? GetUniqueKeyForJoin() => m_uniqueKeyForJoin;

    public void SetStringParam(int index, string? value) => SetParam(index, value);

    public void SetIntParam(int index, int value) => SetParam(index, value);

    public void SetBoolParam(int index, bool value) => SetParam(index, value);

    public void SetFloatParam(int index, float value)
    {
        // NaN and the infinities are dropped, leaving the slot as it was.
        if (float.IsFinite(value))
            SetParam(index, value);
    }

    void SetParam<T>(int index, T value)
    {
        // The slot type depends on T as well as on the index, so an int and a string at index 0
        // don't collide. An index outside 0 to 4 selects null, and the value is ignored.
        Action<object?>? set = index switch
        {
            0 => SetDictValue<GenericParameter0<T>>,
            1 => SetDictValue<GenericParameter1<T>>,
            2 => SetDictValue<GenericParameter2<T>>,
            3 => SetDictValue<GenericParameter3<T>>,
            4 => SetDictValue<GenericParameter4<T>>,
            _ => null,
        };
        set?.Invoke(value);
    }
}

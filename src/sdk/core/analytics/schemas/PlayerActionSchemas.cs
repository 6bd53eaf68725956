/*
 * Builds the records for what the player does: using a control, meeting a pop-up, and answering or
 * opening a notification. They share the AppAction keys, so the event name decides what a context
 * or type means. PlayerPopupSchema is the only open one: it is created when the pop-up's type is
 * known and gets its close type later.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>The player used a control.</summary>
public sealed class PlayerInteractionSchema : ClosedSchema
{
    /// <summary>What was done with the control.</summary>
    public enum InteractionAction
    {
        TOGGLED,
        COLLECT,
        DOUBLE,
        TRIPLE,
        ACCEPT,
        DECLINE,
        CORRECT,
        WRONG,
        CLICK,
        EXIT,
        /// <summary>
        /// Reported as the text "NONE", not left out.
        /// </summary>
        NONE,
    }

    /// <summary>
    /// Sends the member's name as written, so COLLECT becomes "COLLECT" in capitals, unlike the
    /// enums that go through SetLowerCaseName.
    /// </summary>
    public PlayerInteractionSchema(string? context, InteractionAction action, int value)
        : this(context, action.ToString(), value) { }

    public PlayerInteractionSchema(string? context, string? action, int value)
        : base("player_interaction")
    {
        SetDictValue<AppActionContext>(context);
        SetDictValue<AppActionType>(action);
        SetDictValue<AppActionValue>(value);
    }
}

/// <summary>A pop-up was shown, and how it was closed.</summary>
public sealed class PlayerPopupSchema() : OpenSchema("player_popup")
{
    public PlayerPopupSchema(string? popupType)
        : this() => SetPopupType(popupType);

    /// <summary>
    /// Reads the record itself, so a close type set to null or "" still counts as not set.
    /// </summary>
    public bool HasSetCloseType => !string.IsNullOrEmpty(GetDictValue<AppActionContext, string>());

    public void SetPopupType(string? popupType) => SetDictValue<AppActionType>(popupType);

    public void SetCloseType(string? closeType) => SetDictValue<AppActionContext>(closeType);

    public void SetAppActionID(string? id) => SetDictValue<AppActionID>(id);

    public void SetValue(int value) => SetDictValue<AppActionValue>(value);

    /// <summary>
    /// The key is the pop-up's type, so pop-ups of different types stay apart, and calling
    /// SetPopupType again changes the key.
    /// </summary>
    public override string? GetUniqueKeyForJoin() => GetDictValue<AppActionType, string>();
}

/// <summary>The player answered the request to show notifications.</summary>
public sealed class PlayerNotificationSchema : ClosedSchema
{
    /// <summary>The player's answer.</summary>
    public enum PushNotificationAcceptance
    {
        ACCEPTED,
        REJECTED,
    }

    public PlayerNotificationSchema(PushNotificationAcceptance acceptance)
        : base("game_push_notifications") => SetLowerCaseName<AppActionContext>(acceptance);
}

/// <summary>The game was opened from a notification.</summary>
public sealed class PlayerNotificationResponseSchema : ClosedSchema
{
    /// <summary>
    /// The invariant culture keeps the result the same in every device language; a null title stays
    /// null.
    /// </summary>
    public PlayerNotificationResponseSchema(string? title)
        : base("game_push_session") => SetDictValue<AppActionContext>(title?.ToLowerInvariant());
}

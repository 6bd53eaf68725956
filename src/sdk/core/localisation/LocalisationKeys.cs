/*
 * Names the texts that code can ask for, as dotted keys: the part before the dot is a group in a
 * language's table, the part after it a member of that group. LocalisedLanguage.GetString splits a
 * key at its dots and goes down one table per part, so "Generic.Claim" is the member Claim of the
 * group Generic. Only the value counts in a lookup, not the constant's name, so a changed value
 * needs the same change in the language tables. A key that the current table lacks gives "-KEY NOT
 * FOUND-"; the English table is not tried in its place.
 */
namespace VLLocalisation.Localisation;

/// <summary>The keys of the game's texts.</summary>
public static class LocalisationKeys
{
    /// <summary>
    /// Groups, and the keys within them, run in ordinal order, where capitals come before small
    /// letters: FTUE stands before Feedback, and PopUp before Popup. Values of constants are
    /// compiled into the code that uses them, so assemblies that refer to one must be rebuilt after
    /// a change.
    /// </summary>
    public const string Android_Okay = "Android.Okay";
    public const string Android_StoragePermissionTitle = "Android.StoragePermissionTitle";

    /// <summary>
    /// In this group the part after the dot is the name of an entry in an Apple app's Info.plist,
    /// so its spelling follows the platform.
    /// </summary>
    public const string Apple_CFBundleDisplayName = "Apple.CFBundleDisplayName";
    public const string Apple_CFBundleName = "Apple.CFBundleName";
    /// <summary>
    /// iOS shows a usage description in the prompt that asks the player for the permission.
    /// </summary>
    public const string Apple_NSCalendarsUsageDescription = "Apple.NSCalendarsUsageDescription";
    public const string Apple_NSLocationAlwaysUsageDescription = "Apple.NSLocationAlwaysUsageDescription";
    public const string Apple_NSLocationWhenInUseUsageDescription = "Apple.NSLocationWhenInUseUsageDescription";
    public const string Apple_NSPhotoLibraryUsageDescription = "Apple.NSPhotoLibraryUsageDescription";

    /// <summary>
    /// Ends like GDPR.NoThanks and Generic.NoThanks but is a text of its own: the lookup starts
    /// from the group, so none of the three stands in for another.
    /// </summary>
    public const string Billionaire_NoThanks = "Billionaire.NoThanks";

    public const string Cosmetic_MissOut = "Cosmetic.MissOut";

    /// <summary>
    /// A group with a single key here is still a nested table, so the lookup takes the same two
    /// steps.
    /// </summary>
    public const string CrossPromotion_PlayNow = "CrossPromotion.PlayNow";

    public const string FTUE_Continue = "FTUE.Continue";
    public const string FTUE_Desc = "FTUE.Desc";
    public const string FTUE_DragCut = "FTUE.DragCut";
    public const string FTUE_KnifeCute = "FTUE.KnifeCute";
    public const string FTUE_Outline = "FTUE.Outline";
    public const string FTUE_Tap = "FTUE.Tap";

    /// <summary>
    /// These three endings return under SettingsScreen. The two sets are looked up apart, so a
    /// change meant for both has to be made in both groups.
    /// </summary>
    public const string Feedback_EmailBody = "Feedback.EmailBody";
    /// <summary>
    /// The recipient comes from the language table like other texts, so it can differ by language,
    /// and a missing entry gives the fallback text in its place.
    /// </summary>
    public const string Feedback_EmailRecipient = "Feedback.EmailRecipient";
    public const string Feedback_EmailSubject = "Feedback.EmailSubject";

    public const string ForceUpgrade_Body = "ForceUpgrade.Body";
    public const string ForceUpgrade_Button = "ForceUpgrade.Button";
    public const string ForceUpgrade_Title = "ForceUpgrade.Title";

    /// <summary>
    /// The lookup knows nothing of platforms: the caller chooses between this key and
    /// IosRevokeConsent.
    /// </summary>
    public const string GDPR_AndroidRevokeConsent = "GDPR.AndroidRevokeConsent";
    public const string GDPR_AndroidRevokeConsentAlt = "GDPR.AndroidRevokeConsentAlt";
    public const string GDPR_Body = "GDPR.Body";
    /// <summary>
    /// Alt and NoTracking are part of the name, not variants that the lookup resolves. Body, Title
    /// and IosRevokeConsent have both endings here, AndroidRevokeConsent and IAgree only Alt, so a
    /// key built by adding a suffix may not exist.
    /// </summary>
    public const string GDPR_BodyAlt = "GDPR.BodyAlt";
    public const string GDPR_BodyNoTracking = "GDPR.BodyNoTracking";
    public const string GDPR_Footer = "GDPR.Footer";
    public const string GDPR_IAgree = "GDPR.IAgree";
    public const string GDPR_IAgreeAlt = "GDPR.IAgreeAlt";
    public const string GDPR_IosRevokeConsent = "GDPR.IosRevokeConsent";
    public const string GDPR_IosRevokeConsentAlt = "GDPR.IosRevokeConsentAlt";
    public const string GDPR_IosRevokeConsentNoTracking = "GDPR.IosRevokeConsentNoTracking";
    public const string GDPR_LearnMoreTickBox = "GDPR.LearnMoreTickBox";
    public const string GDPR_Link = "GDPR.Link";
    public const string GDPR_NoThanks = "GDPR.NoThanks";
    public const string GDPR_OK = "GDPR.OK";
    /// <summary>
    /// OneTap is here the start of a member's name, not a group: "GDPR.OneTapTitle" has two parts,
    /// GDPR and OneTapTitle. The group GDPROneTap below is a separate table.
    /// </summary>
    public const string GDPR_OneTapConfirm = "GDPR.OneTapConfirm";
    public const string GDPR_OneTapDesc = "GDPR.OneTapDesc";
    public const string GDPR_OneTapGDPRToggleDesc = "GDPR.OneTapGDPRToggleDesc";
    public const string GDPR_OneTapLearnMore = "GDPR.OneTapLearnMore";
    public const string GDPR_OneTapLearnMoreTitle = "GDPR.OneTapLearnMoreTitle";
    public const string GDPR_OneTapLetsGoButton = "GDPR.OneTapLetsGoButton";
    /// <summary>
    /// The numbers run 1, 2, 4, 5. Code that counts from 1 to 5 to build these keys would ask for a
    /// third item that has no constant here.
    /// </summary>
    public const string GDPR_OneTapListItem1 = "GDPR.OneTapListItem1";
    public const string GDPR_OneTapListItem2 = "GDPR.OneTapListItem2";
    public const string GDPR_OneTapListItem4 = "GDPR.OneTapListItem4";
    public const string GDPR_OneTapListItem5 = "GDPR.OneTapListItem5";
    public const string GDPR_OneTapMainBody1 = "GDPR.OneTapMainBody1";
    public const string GDPR_OneTapMainBody2 = "GDPR.OneTapMainBody2";
    public const string GDPR_OneTapNotAgreeDesc = "GDPR.OneTapNotAgreeDesc";
    public const string GDPR_OneTapPolicyToggleDesc = "GDPR.OneTapPolicyToggleDesc";
    public const string GDPR_OneTapTitle = "GDPR.OneTapTitle";
    public const string GDPR_PrivacyConfirm = "GDPR.PrivacyConfirm";
    public const string GDPR_PrivacyTickBox = "GDPR.PrivacyTickBox";
    public const string GDPR_SelectAcceptCheck = "GDPR.SelectAcceptCheck";
    public const string GDPR_Title = "GDPR.Title";
    public const string GDPR_TitleAlt = "GDPR.TitleAlt";
    public const string GDPR_TitleNoTracking = "GDPR.TitleNoTracking";

    /// <summary>
    /// This group lies beside GDPR, not inside it. Parts are matched whole between dots, so the
    /// shared first letters link nothing.
    /// </summary>
    public const string GDPROneTap_AreYouSureFixSettingsButton = "GDPROneTap.AreYouSureFixSettingsButton";
    /// <summary>
    /// Stage1 and Stage2 have the same five endings: ChangeAnyTime, Desc, ListItem1, ListItem2 and
    /// Title. Swapping the digit therefore leads from a text of one stage to its counterpart in the
    /// other.
    /// </summary>
    public const string GDPROneTap_AreYouSureStage1ChangeAnyTime = "GDPROneTap.AreYouSureStage1ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage1Desc = "GDPROneTap.AreYouSureStage1Desc";
    public const string GDPROneTap_AreYouSureStage1ListItem1 = "GDPROneTap.AreYouSureStage1ListItem1";
    public const string GDPROneTap_AreYouSureStage1ListItem2 = "GDPROneTap.AreYouSureStage1ListItem2";
    public const string GDPROneTap_AreYouSureStage1Title = "GDPROneTap.AreYouSureStage1Title";
    public const string GDPROneTap_AreYouSureStage2ChangeAnyTime = "GDPROneTap.AreYouSureStage2ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage2Desc = "GDPROneTap.AreYouSureStage2Desc";
    public const string GDPROneTap_AreYouSureStage2ListItem1 = "GDPROneTap.AreYouSureStage2ListItem1";
    public const string GDPROneTap_AreYouSureStage2ListItem2 = "GDPROneTap.AreYouSureStage2ListItem2";
    public const string GDPROneTap_AreYouSureStage2Title = "GDPROneTap.AreYouSureStage2Title";
    public const string GDPROneTap_AreYouSureUnderstand = "GDPROneTap.AreYouSureUnderstand";
    public const string GDPROneTap_InfoSettingsBackButton = "GDPROneTap.InfoSettingsBackButton";
    public const string GDPROneTap_InfoSettingsPrivacyPolicy = "GDPROneTap.InfoSettingsPrivacyPolicy";
    public const string GDPROneTap_InfoSettingsSaveButton = "GDPROneTap.InfoSettingsSaveButton";
    public const string GDPROneTap_InfoSettingsTitle = "GDPROneTap.InfoSettingsTitle";
    public const string GDPROneTap_InfoSettingsToggle = "GDPROneTap.InfoSettingsToggle";
    public const string GDPROneTap_PrivacySettingsButton = "GDPROneTap.PrivacySettingsButton";
    public const string GDPROneTap_SupportButton = "GDPROneTap.SupportButton";

    /// <summary>
    /// Another group at the top level, reached through neither GDPR nor GDPROneTap.
    /// </summary>
    public const string GDPRReminder_PrivacyButton = "GDPRReminder.PrivacyButton";
    public const string GDPRReminder_Title = "GDPRReminder.Title";

    /// <summary>
    /// The group is GameSceen, apart from GameScreen below, and the lookup takes it letter for
    /// letter. Changing the value here alone would send the lookup to a different group.
    /// </summary>
    public const string GameSceen_UndoToolTip = "GameSceen.UndoToolTip";

    public const string GameScreen_Bake = "GameScreen.Bake";
    public const string GameScreen_Decorate = "GameScreen.Decorate";
    public const string GameScreen_Done = "GameScreen.Done";
    public const string GameScreen_Empty = "GameScreen.Empty";
    public const string GameScreen_GotIt = "GameScreen.GotIt";
    /// <summary>
    /// Dough, glazing, icing and sprinkles have a key each instead of one text with a gap to fill,
    /// so another material needs its own key and an entry in the language tables.
    /// </summary>
    public const string GameScreen_OutOfDough = "GameScreen.OutOfDough";
    public const string GameScreen_OutOfGlazing = "GameScreen.OutOfGlazing";
    public const string GameScreen_OutOfIcing = "GameScreen.OutOfIcing";
    public const string GameScreen_OutOfSprinkles = "GameScreen.OutOfSprinkles";
    public const string GameScreen_Retry = "GameScreen.Retry";
    public const string GameScreen_TapAndHold = "GameScreen.TapAndHold";
    public const string GameScreen_Undo = "GameScreen.Undo";

    /// <summary>
    /// Generic is an ordinary group, not a default: a key missing from another group is not looked
    /// for here.
    /// </summary>
    public const string Generic_Claim = "Generic.Claim";
    public const string Generic_CollectButton = "Generic.CollectButton";
    public const string Generic_Continue = "Generic.Continue";
    public const string Generic_DoubleButton = "Generic.DoubleButton";
    public const string Generic_Free = "Generic.Free";
    public const string Generic_GameName = "Generic.GameName";
    public const string Generic_Go = "Generic.Go";
    /// <summary>
    /// Level and LevelNumber don't clash, because a part has to match as a whole and not by its
    /// beginning.
    /// </summary>
    public const string Generic_Level = "Generic.Level";
    public const string Generic_LevelNumber = "Generic.LevelNumber";
    /// <summary>
    /// The lookup returns the text as it is stored, so putting an amount into it is left to the
    /// caller.
    /// </summary>
    public const string Generic_MoneyFormat = "Generic.MoneyFormat";
    public const string Generic_New = "Generic.New";
    public const string Generic_NoThanks = "Generic.NoThanks";
    public const string Generic_Skip = "Generic.Skip";
    public const string Generic_Success = "Generic.Success";
    public const string Generic_TapToContinue = "Generic.TapToContinue";
    public const string Generic_TripleButton = "Generic.TripleButton";
    public const string Generic_Unlock = "Generic.Unlock";

    /// <summary>
    /// With no dot, this is a member of the table's top level and not of Generic.
    /// LocalisationManager.ContainsKey looks at that level only, so it can find this key but not
    /// "Generic.Unlock".
    /// </summary>
    public const string GenericUnlocked = "GenericUnlocked";

    public const string IDFA_Accept = "IDFA.Accept";
    public const string IDFA_Description = "IDFA.Description";
    public const string IDFA_DontAllowButton = "IDFA.DontAllowButton";
    /// <summary>
    /// Also named after an Info.plist entry, but it is kept in the IDFA group, so going through the
    /// Apple group alone would miss it.
    /// </summary>
    public const string IDFA_NSUserTrackingUsageDescription = "IDFA.NSUserTrackingUsageDescription";
    public const string IDFA_Title = "IDFA.Title";

    /// <summary>
    /// Another key without a dot. It gives a text only if the table holds a text directly under
    /// this name; for a group, GetString ends on a table, returns null, and the caller gets the
    /// fallback.
    /// </summary>
    public const string IDFAstrings = "IDFAstrings";

    public const string InGame_Fill = "InGame.Fill";
    public const string InGame_Line = "InGame.Line";

    public const string LevelCompleteScreen_Complete = "LevelCompleteScreen.Complete";
    public const string LevelCompleteScreen_Title = "LevelCompleteScreen.Title";

    public const string LoadingScreen_Loading = "LoadingScreen.Loading";

    public const string OfflineEarnings_Collect = "OfflineEarnings.Collect";
    public const string OfflineEarnings_Double = "OfflineEarnings.Double";
    public const string OfflineEarnings_Title = "OfflineEarnings.Title";
    public const string OfflineEarnings_TitleAlt = "OfflineEarnings.TitleAlt";
    public const string OfflineEarnings_Triple = "OfflineEarnings.Triple";

    /// <summary>
    /// Okay also exists under Android, PopupNoConnection and Results, and the four can be worded
    /// differently.
    /// </summary>
    public const string PopUpForceConnection_Okay = "PopUpForceConnection.Okay";
    public const string PopUpForceConnection_Title = "PopUpForceConnection.Title";

    /// <summary>
    /// Glaze is in PopUpPicker, while the other picker texts are in PopupPicker. The names differ
    /// in the case of one letter, and the code folds no case before the lookup.
    /// </summary>
    public const string PopUpPicker_Glaze = "PopUpPicker.Glaze";

    /// <summary>
    /// Despite the similar names, this group and ProgressReward are separate, and their titles are
    /// two entries.
    /// </summary>
    public const string PopUpProgressReward_Claim = "PopUpProgressReward.Claim";
    public const string PopUpProgressReward_DisplaySpace = "PopUpProgressReward.DisplaySpace";
    public const string PopUpProgressReward_Icing = "PopUpProgressReward.Icing";
    public const string PopUpProgressReward_NewUnlock = "PopUpProgressReward.NewUnlock";
    public const string PopUpProgressReward_Title = "PopUpProgressReward.Title";
    public const string PopUpProgressReward_Topping = "PopUpProgressReward.Topping";
    public const string PopUpProgressReward_Tray = "PopUpProgressReward.Tray";

    public const string PopUpSettings_PrivacyPolicy = "PopUpSettings.PrivacyPolicy";
    public const string PopUpSettings_Title = "PopUpSettings.Title";

    public const string PopUpStudioUpgrade_ClaimAnother = "PopUpStudioUpgrade.ClaimAnother";
    public const string PopUpStudioUpgrade_Title = "PopUpStudioUpgrade.Title";

    public const string PopUpTraySelection_RewardVideo = "PopUpTraySelection.RewardVideo";

    public const string PopupClearInterstitial_Title = "PopupClearInterstitial.Title";

    /// <summary>
    /// An advert that is missing and a connection that is missing have a text each, and the caller
    /// decides which applies.
    /// </summary>
    public const string PopupNoConnection_NoAdToShow = "PopupNoConnection.NoAdToShow";
    public const string PopupNoConnection_NoConnection = "PopupNoConnection.NoConnection";
    public const string PopupNoConnection_Okay = "PopupNoConnection.Okay";

    /// <summary>
    /// For a picker text, check the capital: "PopupPicker" here, "PopUpPicker" above.
    /// </summary>
    public const string PopupPicker_Colours = "PopupPicker.Colours";
    public const string PopupPicker_Pattern = "PopupPicker.Pattern";
    public const string PopupPicker_Sprinkles = "PopupPicker.Sprinkles";
    public const string PopupPicker_Toppings = "PopupPicker.Toppings";

    public const string ProgressBar_Perfect = "ProgressBar.Perfect";
    public const string ProgressBar_Price = "ProgressBar.Price";

    public const string ProgressReward_Continue = "ProgressReward.Continue";
    public const string ProgressReward_GetReward = "ProgressReward.GetReward";
    public const string ProgressReward_NotNow = "ProgressReward.NotNow";
    public const string ProgressReward_Title = "ProgressReward.Title";

    public const string ProjectPush_MaxOfflineMessage = "ProjectPush.MaxOfflineMessage";
    public const string ProjectPush_MaxOfflineTitle = "ProjectPush.MaxOfflineTitle";

    /// <summary>
    /// Bodies and titles are tied together by their number alone, so a caller that wants a matching
    /// pair has to use the same number for both keys. TextManager.GetRandom doesn't choose among
    /// them, as it draws from an array stored under one key.
    /// </summary>
    public const string PushMessage_Body1 = "PushMessage.Body1";
    public const string PushMessage_Body2 = "PushMessage.Body2";
    public const string PushMessage_Body3 = "PushMessage.Body3";
    public const string PushMessage_Title1 = "PushMessage.Title1";
    public const string PushMessage_Title2 = "PushMessage.Title2";
    public const string PushMessage_Title3 = "PushMessage.Title3";

    public const string RatingWidget_Feedback = "RatingWidget.Feedback";
    /// <summary>
    /// Whether there is a prize is settled by the caller's choice of key.
    /// </summary>
    public const string RatingWidget_HighNoPrize = "RatingWidget.HighNoPrize";
    public const string RatingWidget_HighPrize = "RatingWidget.HighPrize";
    public const string RatingWidget_Low = "RatingWidget.Low";
    public const string RatingWidget_PleaseRate = "RatingWidget.PleaseRate";
    public const string RatingWidget_Rate = "RatingWidget.Rate";
    public const string RatingWidget_Title = "RatingWidget.Title";

    public const string RefPicture_Collapse = "RefPicture.Collapse";
    public const string RefPicture_Zoom = "RefPicture.Zoom";

    public const string Results_Amazing = "Results.Amazing";
    public const string Results_Bake = "Results.Bake";
    public const string Results_Collect = "Results.Collect";
    public const string Results_Earned = "Results.Earned";
    public const string Results_Great = "Results.Great";
    public const string Results_Okay = "Results.Okay";

    public const string SettingsScreen_EmailBody = "SettingsScreen.EmailBody";
    public const string SettingsScreen_EmailRecipient = "SettingsScreen.EmailRecipient";
    public const string SettingsScreen_EmailSubject = "SettingsScreen.EmailSubject";

    /// <summary>
    /// The numbers start at 0 and end at 4, so five texts are named; a number from outside has to
    /// be kept in that range before it is made into a key.
    /// </summary>
    public const string ShopLevel_FlavourText0 = "ShopLevel.FlavourText0";
    public const string ShopLevel_FlavourText1 = "ShopLevel.FlavourText1";
    public const string ShopLevel_FlavourText2 = "ShopLevel.FlavourText2";
    public const string ShopLevel_FlavourText3 = "ShopLevel.FlavourText3";
    public const string ShopLevel_FlavourText4 = "ShopLevel.FlavourText4";

    public const string StartScreen_FTUETitle = "StartScreen.FTUETitle";
    public const string StartScreen_TapToPlay = "StartScreen.TapToPlay";
    public const string StartScreen_UpgradeBakery = "StartScreen.UpgradeBakery";

    /// <summary>
    /// StartsScreen, with an s in the middle, is a different group from StartScreen above.
    /// </summary>
    public const string StartsScreen_Customer = "StartsScreen.Customer";

    /// <summary>
    /// Not the same entry as GameSceen.UndoToolTip, so rewording one leaves the other as it was.
    /// </summary>
    public const string Undo_ToolTip = "Undo.ToolTip";

    public const string UpgradeButtons_Max = "UpgradeButtons.Max";
}

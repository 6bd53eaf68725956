/*
 * Holds what a caller may set for each kind of player request and turns it into the table that is
 * sent. Fetches and updates do this in UpdateArgs, which fills the request's arguments in place.
 * The sign-in instead builds a separate payload, which PlayersRequest attaches beside those
 * arguments.
 */
using VLCore.Utils;

namespace VLServer.Requests;

public static partial class PlayersRequest
{
    /// <summary>Which players to fetch.</summary>
    public sealed class UsersOptions : BaseOptions
    {
        public List<string> m_playerIDs = [];

        /// <summary>
        /// The base goes first, so that on a shared name the value set here stands.
        /// </summary>
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            // Copies the ids into a new list, so a later change to m_playerIDs does not reach the
            // request.
            args["player_ids"] = m_playerIDs.ToList<object?>();
        }
    }

    /// <summary>What to change in a player's record; what is left empty stays as it is.</summary>
    public sealed class UpdateOptions : BaseOptions
    {
        public string? m_countryCode;
        public string? m_facebookBusinessToken;
        public string? m_name;
        public string? m_notificationToken;
        public string? m_facebookID;
        public string? m_facebookAuthCode;
        public string? m_advertisingID;
        public string? m_vendorID;
        public string? m_adjustID;

        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            Add("country", m_countryCode);
            Add("facebook_auth_code", m_facebookAuthCode);
            Add("facebook_id", m_facebookID);
            Add("facebook_business_token", m_facebookBusinessToken);
            Add("name", m_name);
            Add("push_notification_token", m_notificationToken);
            Add("advertising_id", m_advertisingID);
            Add("vendor_id", m_vendorID);
            Add("adjust_id", m_adjustID);

            void Add(string name, string? value)
            {
                // With m_countryCode "NO" and the rest null, "country" is the one name added here.
                // An empty text is skipped like null, so these options cannot clear a field.
                if (!string.IsNullOrEmpty(value))
                    args[name] = value;
            }
        }
    }

    /// <summary>The campaign to note in a player's record.</summary>
    public sealed class UpdatePlayerAcquisitionDataOptions : BaseOptions
    {
        /// <summary>
        /// Goes into the request's address and not into the arguments, which is why UpdateArgs
        /// leaves it out.
        /// </summary>
        public required string m_playerID;
        public required Player.Acquisition m_acquisition;

        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            // False asks for all mapped fields and not just the uploadable ones; no key in
            // Acquisition states that it is for upload.
            args["acquisition"] = m_acquisition.GenerateHashTable(false);
        }
    }

    /// <summary>A social-network sign-in, which travels beside the signed data.</summary>
    public sealed class FBAuthOptions : BaseOptions
    {
        public string? m_authPlayer;
        public string? m_facebookID;
        public string? m_businessToken;
        public string? m_authToken;
        public string? m_installID;
        public string? m_locale;
        public string? m_gameID;
        public string? m_gameEditionID;
        public string? m_gameEditionVersion;

        /// <summary>
        /// All nine names are present whatever was set: an unset option becomes a null entry, where
        /// UpdateOptions would leave the name out.
        /// </summary>
        public Table GeneratePayload() =>
            new()
            {
                ["auth_player_id"] = m_authPlayer,
                ["facebook_id"] = m_facebookID,
                ["facebook_business_token"] = m_businessToken,
                ["facebook_auth_code"] = m_authToken,
                ["install_id"] = m_installID,
                ["locale"] = m_locale,
                ["game_id"] = m_gameID,
                ["game_edition_id"] = m_gameEditionID,
                ["game_edition_version"] = m_gameEditionVersion,
            };
    }
}

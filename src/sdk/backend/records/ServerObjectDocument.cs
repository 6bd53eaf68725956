/*
 * Gives a record the identity and timestamps by which two copies of it can be told apart and
 * ranked. A partial parse reads just these five keys; a subclass's own fields wait until Populate
 * parses the kept table.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>A record with an identity, of which a later copy replaces an earlier one.</summary>
public class ServerObjectDocument : ServerObjectBase
{
    [Key("object_id")]
    public string? objectID;

    [Key("object_type")]
    public string? objectType;

    [Key("deleted_on")]
    public long deletedOn;

    [Key("created_on")]
    public long createdOn;

    [Key("updated_on")]
    public long updatedOn;

    /// <summary>Whether it was made here, and not received.</summary>
    public bool isTempObject;

    /// <summary>
    /// An equal time does not count as newer: 6 replaces a stored 5, but another 5 does not. The
    /// stored copy, not this one, decides whether overwriting is disabled.
    /// </summary>
    public override bool IsNewer(ServerObjectBase? other) =>
        other is not ServerObjectDocument stored || (!stored.DisableOverwriteCache() && updatedOn > stored.updatedOn);

    public override void Initialise(string generatedID)
    {
        objectID = generatedID;
        isTempObject = true;
        objectType = ServerObjectFactory.GetObjectType(GetType());
    }

    /// <summary>
    /// Each key named here must be in the class's key table, because looking up a missing key
    /// throws.
    /// </summary>
    public override void ParseResponePartial(Table table, bool initEmptyArrays) =>
        ParseResponseForKeys(
            table,
            ["object_id", "object_type", "deleted_on", "created_on", "updated_on"],
            initEmptyArrays
        );

    public override string? GetObjectID() => objectID;

    public virtual bool DisableOverwriteCache() => false;
}

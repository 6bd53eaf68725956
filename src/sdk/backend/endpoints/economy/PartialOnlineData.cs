/*
 * Posts ledger entries of the market to the backend, optionally naming the record types wanted in
 * return. Queue calls UpdateArgs, which runs each mutation through Render to get the nested table
 * that is uploaded.
 */
using VLCore.Utils;
using VLMarket.Market;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the upload of the market's ledger.</summary>
public static class PartialOnlineData
{
    public static void SendPartialOnlineData(
        PartialOnlineDataOptions options,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback
    ) =>
        options.Queue(
            new Request { method = "POST", endpoint = "partial-online-data" },
            errorCallback,
            successCallback
        );

    /// <summary>The entries to upload, and the types of the records wanted back.</summary>
    public sealed class PartialOnlineDataOptions(
        List<MutationHistoryManager.Mutation> m_data,
        string[]? m_returnedTypes
    ) : BaseOptions
    {
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            // Converts the entries immediately, so mutations added to the list later are not part
            // of this upload.
            args["queue"] = m_data.ConvertAll<object?>(Render);
            // Left out altogether when null, whereas an empty array is sent as an empty list.
            if (m_returnedTypes is not null)
                args["returned_object_types"] = new List<object?>(m_returnedTypes);
        }

        /// <summary>
        /// For example, a BANK entry with key "gems" and amount 5 becomes object_type "bank" with
        /// currency_code "gems" and amount 5.
        /// </summary>
        static Table Render(MutationHistoryManager.Mutation entry)
        {
            // Decides both the object type and the name of the key parameter; any type other than
            // BANK is sent as an inventory entry.
            var isBank = entry.objectType == MutationHistoryManager.ObjectType.BANK;
            return new Table
            {
                ["mutation_index"] = entry.mutationIndex,
                ["object_type"] = isBank ? "bank" : "base_inventory",
                ["parameters"] = new Table
                {
                    ["type"] = entry.type,
                    ["amount"] = entry.amount,
                    ["description"] = entry.description,
                    [isBank ? "currency_code" : "item_code"] = entry.objectKey,
                },
            };
        }
    }
}

using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the request for house-advert bids, which goes out even before there is a player.</summary>
public static class XPromoPredictRequest
{
    public static void RequestXPromoPredict(
        XPromoOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) =>
        options.Queue(
            new Request
            {
                method = "POST",
                endpoint = "xpromo/predict",
                forceDoRequest = true,
            },
            error,
            success,
            cache
        );

    /// <summary>Describes the advert opportunity; there are no paging arguments.</summary>
    public sealed class XPromoOptions(Table m_predictJsonStructure) : BaseOptions
    {
        public override void UpdateArgs(Table args)
        {
            foreach (var (key, value) in m_predictJsonStructure)
                args[key] = value;
        }
    }
}

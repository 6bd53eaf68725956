using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the request for the house-advert campaigns.</summary>
public static class XPromoRequest
{
    public static void RequestXPromo(
        XPromoOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(new Request { endpoint = "xpromo/query" }, error, success, cache);

    /// <summary>Names the SDK version, which decides the creatives that can be shown.</summary>
    public sealed class XPromoOptions(string m_veloraSDKVersion) : BaseOptions
    {
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            args["velora_sdk_version"] = m_veloraSDKVersion;
        }
    }
}

/// <summary>Asks for the house-advert campaigns on behalf of its delegate.</summary>
public sealed class XPromoServer(XPromoServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void GetXPromoFromServerSuccess(ResponseObjectHandler handler);
        void GetXPromoCacheFromServer(ResponseObjectHandler handler);
        void GetXPromoFromServerFail();
    }

    public void GetXPromo(string veloraSDKVersion) =>
        XPromoRequest.RequestXPromo(
            new(veloraSDKVersion),
            _ => m_delegate.GetXPromoFromServerFail(),
            m_delegate.GetXPromoFromServerSuccess,
            m_delegate.GetXPromoCacheFromServer
        );
}

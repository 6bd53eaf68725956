using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the request for the cross-promotion locations and their adverts.</summary>
public static class CrossPromotionRequest
{
    public static void RequestCrossPromotion(
        BaseOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(new Request { endpoint = "cross-promotion", cacheToDisk = true }, error, success, cache);
}

/// <summary>Asks for the cross-promotion on behalf of its delegate.</summary>
public sealed class CrossPromotionServer(CrossPromotionServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void GetCrossPromotionSuccess(ResponseObjectHandler handler);
        void GetCrossPromotionCache(ResponseObjectHandler handler);
        void GetCrossPromotionFailed();
    }

    public void GetCrossPromotion(int cacheTimeout) =>
        CrossPromotionRequest.RequestCrossPromotion(
            new BaseOptions { cacheTimeOut = cacheTimeout },
            _ => m_delegate.GetCrossPromotionFailed(),
            m_delegate.GetCrossPromotionSuccess,
            m_delegate.GetCrossPromotionCache
        );
}

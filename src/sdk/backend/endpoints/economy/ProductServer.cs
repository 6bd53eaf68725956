using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the request for the products with their categories.</summary>
public static class ProductRequests
{
    public static void GetProducts(
        GetProductsOptions options,
        CacheSearchCriteria search,
        CacheSearchCriteria[] helperSearch,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Economy.Get("products", search, helperSearch), error, success, cache);

    /// <summary>The options of a product request, which has no arguments of its own.</summary>
    public sealed class GetProductsOptions : BaseOptions;
}

/// <summary>Asks for the products on behalf of its delegate.</summary>
public sealed class ProductServer(ProductServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void GetProductsCacheSuccess(ResponseObjectHandler handler);
        void GetProductsSuccess(ResponseObjectHandler handler);
        void GetProductsFail();
    }

    public void GetProducts(int cacheTime) =>
        ProductRequests.GetProducts(
            new() { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId },
            CacheSearchCriteria.For<Product>(),
            [CacheSearchCriteria.For<ProductCategory>()],
            _ => m_delegate.GetProductsFail(),
            m_delegate.GetProductsSuccess,
            m_delegate.GetProductsCacheSuccess
        );
}

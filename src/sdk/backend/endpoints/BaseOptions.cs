using VLCore;
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>The paging and caching options of every request; subclasses add their own arguments.</summary>
public class BaseOptions
{
    public int limit = 1000;
    public int hitsSize = -1;
    public int orderSize = -1;
    public string? sortBy = "new";
    public string? filterBy;
    public string? queryText;

    /// <summary>For how many milliseconds a cached answer counts as fresh.</summary>
    public int cacheTimeOut;

    public string? requestGroupId;

    public virtual void UpdateArgs(Table args)
    {
        args["limit"] = limit;
        if (sortBy is not null)
            args["sort_by"] = sortBy;
        if (hitsSize >= 0)
            args["hits_size"] = hitsSize;
        if (orderSize >= 0)
            args["order_size"] = orderSize;
        if (queryText is not null)
            args["query_text"] = queryText;
        if (filterBy is not null)
            args["filter_by"] = filterBy;
    }

    /// <summary>Queues a request with these options' arguments, group and cache time-out.</summary>
    public void Queue(
        Request request,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache = null
    )
    {
        UpdateArgs(request.requestData.args);
        Hubrix.Server.AddRequest(request, requestGroupId, error, success, cache, cacheTimeOut, responseTimeout: -1);
    }
}

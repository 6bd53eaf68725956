/*
 * Records the cancel keys of the pictures a component asks for, so that CancelRequests, which
 * OnDestroy also runs, can withdraw them together.
 */
namespace VLCore.Utils;

public partial class BaseBehaviour
{
    List<string>? m_imageRequests;

    /// <summary>Asks <see cref="WebImage"/> for a picture; destroying this component cancels the request.</summary>
    public void ImageRequest(
        string url,
        WebImage.SuccessCallback? successCallback,
        WebImage.FailedCallback? failedCallback,
        WebImage.ProgressCallback? progressCallback,
        string? cancelKey,
        float requestTimeout = WebImage.NO_TIMEOUT
    )
    {
        if (cancelKey is not null)
            (m_imageRequests ??= []).Add(cancelKey);
        WebImage.Request(url, successCallback, failedCallback, progressCallback, cancelKey, requestTimeout);
    }

    public void CancelRequests()
    {
        // Cancelling goes by key, so waiting callers elsewhere with the same key are marked too; a
        // key whose load has ended matches nothing.
        m_imageRequests?.ForEach(WebImage.CancelRequest);
        m_imageRequests?.Clear();
    }

    protected override void OnDestroy() => CancelRequests();
}

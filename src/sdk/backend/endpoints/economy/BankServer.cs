/*
 * Requests the player's balances and the list of currencies through Economy, and reports to the
 * delegate. The bank's handlers are passed on as they are, while currencies are first unpacked
 * into a list by TakeCurrencies.
 */
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Asks for the bank and the currencies on behalf of its delegate.</summary>
public sealed class BankServer(BankServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void GetBankSuccess(ResponseObjectHandler handler);
        void GetBankCacheSuccess(ResponseObjectHandler handler);
        void GetBankFail();
        void GetCurrenciesSuccess(List<Currency?> currencies);
        void GetCurrenciesFail();
    }

    /// <summary>
    /// Bank serves as both the hit search and the only helper search.
    /// </summary>
    public void GetBank(int cacheTime) =>
        Economy.GetBank(
            new BaseOptions { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId },
            CacheSearchCriteria.For<Bank>(),
            [CacheSearchCriteria.For<Bank>()],
            _ => m_delegate.GetBankFail(),
            m_delegate.GetBankSuccess,
            m_delegate.GetBankCacheSuccess
        );

    /// <summary>
    /// Uses default options, so cacheTimeOut is 0 and there is no group. Fresh and cached answers
    /// share TakeCurrencies, so the delegate cannot tell which it got.
    /// </summary>
    public void GetCurrencies() =>
        Economy.GetCurrencies(
            new BaseOptions(),
            CacheSearchCriteria.For<Currency>(),
            _ => m_delegate.GetCurrenciesFail(),
            TakeCurrencies,
            TakeCurrencies
        );

    /// <summary>
    /// The list can hold nulls, because Hits keeps a place for a hit of another class.
    /// </summary>
    void TakeCurrencies(ResponseObjectHandler handler) =>
        m_delegate.GetCurrenciesSuccess(Economy.Hits<Currency>(handler));
}

namespace Tilva;

/// <summary>Forgets every SDK singleton: after a failed creation, so the retry starts afresh, and between tests.</summary>
internal static class TilvaSingletons
{
    public static void Reset()
    {
        TilvaCenter.Reset();
        DadidAza.Reset();
        dbLocal.Reset();
        DevInfo.Reset();
        ThreadTimer.Reset();
        NetRequest.Reset();
        NetBase.ResetStatics();
        Dravio.Reset();
        TilvaSDK.Reset();
        TilvaNotification.Reset();
        TilvaPreloader.m_taskReCreateTilva = null;
        TilvaViews.Forget();
    }
}

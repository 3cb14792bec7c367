namespace Tilva;

/// <summary>Forgets every SDK singleton, so a test starts from a fresh SDK on a fresh host.</summary>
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
    }
}

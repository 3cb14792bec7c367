/*
 * Checks what ends up in the static DevInfo record after the SDK starts, reading it through
 * DevInfo._this. The first two tests hold back the plugin's client id, choose the id themselves,
 * release it with AnswerClientId and pump until DoneCount shows that start-up has finished. The
 * package-name test goes through a normal Start with settings per store, while the language test
 * calls a static mapping and needs no SDK.
 */
namespace Tilva.Tests.Core;

/// <summary>The device record: the client id, the package-name rule and the language codes.</summary>
public sealed class DeviceRecordTests
{
    [Fact]
    public void An_empty_client_id_with_none_stored_reports_once_and_stays_empty()
    {
        using var server = new LoopbackServer();
        // With _pluginAnswersAtOnce off, the id arrives when the test calls AnswerClientId, so
        // ClientId has to be set before that call.
        using var sdk = new SdkFixture(SdkFixture.Pointing(server), _pluginAnswersAtOnce: false);
        sdk.Create();
        sdk.Client.ClientId = "";
        sdk.Client.AnswerClientId();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1));
        Assert.True(sdk.Pump(() => server.At("/report").Length == 1));
        // One more second gives a repeated report time to arrive, which Assert.Single would then
        // catch.
        sdk.RunSeconds(1);
        var report = Assert.Single(server.At("/report"));
        Assert.Equal("U_SDK: DevInfo: OnCreate: ???", report.Field("Details"));
        Assert.Equal("401: _clientId.Length = 0", report.Field("Report"));
        Assert.Equal("", DevInfo._this!._CLIENT_ID);
        Assert.DoesNotContain(report.Fields, f => f.Key == "GAID");
    }

    [Fact]
    public void An_empty_client_id_falls_back_to_the_stored_one_and_a_new_one_is_stored()
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server), _pluginAnswersAtOnce: false);
        sdk.Host.Prefs.SetString(dbLocal.mk_clientID, "stored-id");
        sdk.Create();
        sdk.Client.ClientId = "";
        sdk.Client.AnswerClientId();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1));
        Assert.Equal("stored-id", DevInfo._this!._CLIENT_ID);
        Assert.Empty(server.At("/report"));
        // Calling the callback directly stands for a later answer with a real id: it must
        // overwrite "stored-id" in the prefs, and the nulls passed along must leave the system
        // version as an empty string, not null.
        DevInfo._thisW!.OnCreate(1, "fresh-id", null!, null!);
        Assert.Equal("fresh-id", sdk.Host.Prefs.GetString(dbLocal.mk_clientID));
        Assert.Equal("", DevInfo._this!._OPERATING_SYSTEM_VERSION);
    }

    /// <summary>
    /// The same text goes into three store settings, so the store type decides which one counts.
    /// "com.a.b.c" is kept, while "com.a" and "short" give way to the app's own identifier. Huawei
    /// keeps even an empty id, Apple takes appleAppId, and the undefined store 7 gets the
    /// identifier although a usable name is configured.
    /// </summary>
    [Theory]
    [InlineData(EStoreType._GOOGLE_PLAY, "com.a.b.c", "com.a.b.c")]
    [InlineData(EStoreType._GOOGLE_PLAY, "com.a", "com.studio.airport")]
    [InlineData(EStoreType._AMAZON, "short", "com.studio.airport")]
    [InlineData(EStoreType._AMAZON, "com.amazon.app", "com.amazon.app")]
    [InlineData(EStoreType._HUAWEI, "", "")]
    [InlineData(EStoreType._APPLE, "", "id42")]
    [InlineData((EStoreType)7, "com.a.b.c", "com.studio.airport")]
    public void The_package_name_is_the_configured_store_id_or_the_app_identifier(EStoreType _store, string _configured, string _expected)
    {
        using var sdk = new SdkFixture(new TilvaSettings
        {
            storeType = _store, googlePlayPackageName = _configured, amazonPackageName = _configured, huaweiAppId = _configured, appleAppId = "id42",
        });
        sdk.Start();
        Assert.Equal(_expected, DevInfo._this!._PACKAGE_NAME);
        Assert.Equal(((int)_store).ToString(), DevInfo._this!._STORE_TYPE);
    }

    /// <summary>
    /// Some codes are country-like, such as CZ and UA. Plain Chinese falls to EN while
    /// ChineseTraditional gives ZH, and languages without a code also give EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.Czech, "CZ")]
    [InlineData(SystemLanguage.Ukrainian, "UA")]
    [InlineData(SystemLanguage.ChineseTraditional, "ZH")]
    [InlineData(SystemLanguage.Chinese, "EN")]
    [InlineData(SystemLanguage.Basque, "EN")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    public void The_device_language_travels_as_the_servers_two_letter_code(SystemLanguage _language, string _code)
    {
        Assert.Equal(_code, DevInfo.LanguageCode(_language));
    }
}

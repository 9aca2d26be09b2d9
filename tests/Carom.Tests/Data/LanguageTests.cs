/*
 * Checks which language a new record picks from the device, how a button changes it, and what
 * labels show before the manager runs. Labels and flags are bound to the LanguageManager first and
 * are then rewritten by it when the language changes, so the tests keep the bound objects and look
 * at them again later. The number in the record is what survives a launch.
 */
using Carom.Headless;
using static Carom.Tests.SaveFixture;

namespace Carom.Tests;

public class LanguageTests
{
    /// <summary>
    /// Index of the text used in these tests; its English form is "Play".
    /// </summary>
    const int Play = 0;

    /// <summary>
    /// For Chinese the script decides before the region, so zh-Hans-HK gives 4, and a bare zh names
    /// neither and falls back to 2. The kok-IN row shows that the whole language part is compared:
    /// matching only its first two letters would take it for ko.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", 1)]
    [InlineData("zh-Hant-CN", 3)]
    [InlineData("zh-TW", 3)]
    [InlineData("zh-Hans-HK", 4)]
    [InlineData("zh_CN", 4)]
    [InlineData("ru", 5)]
    [InlineData("tr-TR", 6)]
    [InlineData("pt-BR", 7)]
    [InlineData("vi-VN", 8)]
    [InlineData("ar-SA", 9)]
    [InlineData("zh", 2)]
    [InlineData("kok-IN", 2)]
    [InlineData("", 2)]
    public void ANewRecordSpeaksTheDevicesLanguage(string device, int number)
    {
        Launch(new() { Device = { Language = device } });
        Assert.Equal(number, Live.m_SelectLanguage);
    }

    /// <summary>
    /// The code CN stands for two languages, and the device decides between them: 4 on a zh-CN
    /// device, 3 on a Russian one. An unknown code selects 2 whatever the device speaks.
    /// </summary>
    [Theory]
    [InlineData("KR", "ru-RU", 1, "kr", "플레이")]
    [InlineData("CN", "ru-RU", 3, "cn", "開始遊戲")]
    [InlineData("CN", "zh-CN", 4, "cn", "开始游戏")]
    [InlineData("RU", "en-US", 5, "ru", "Играть")]
    [InlineData("TR", "en-US", 6, "tr", "Oyna")]
    [InlineData("PT", "en-US", 7, "pt", "Jogar")]
    [InlineData("VM", "en-US", 8, "vn", "Chơi")]
    [InlineData("AR", "en-US", 9, "ar", "العب")]
    [InlineData("??", "ru-RU", 2, "um", "Play")]
    public void AButtonSwitchesLabelsAndFlagsAndIsSaved(string code, string device, int number, string flag, string text)
    {
        var machine = new HeadlessMachine { Device = { Language = device } };
        LaunchScene(machine);
        var languages = LanguageManager.Instance;
        // Two labels share one text and both are bound before the switch, so the manager has to
        // remember every label, not just the latest.
        Label[] labels = [languages.Bind(new("", 20, 100, 30), Play), languages.Bind(new("", 20, 100, 30), Play)];
        Sprite[] flags = [new(""), new("")];
        languages.BindFlags(flags[0], flags[1]);

        languages.ChnageLanguage(code);

        Assert.All(labels, label => Assert.Equal(text, label.Text));
        Assert.All(flags, sprite => Assert.Equal(flag, sprite.SpriteName));
        Assert.Equal(number, (int)Stored(machine)["m_SelectLanguage"]!);
        Assert.Equal("", languages.GetString(-1));
    }

    [Fact]
    public void TextsAreEnglishUntilTheManagerStarts()
    {
        var host = new HeadlessHost(MachineWith("""{"m_SelectLanguage":5,"m_VipGainList":{"20300304":0}}"""));
        var setup = new GameSetup { Services = host.Machine.Services };
        var label = new Label("", 20, 100, 30);
        CaromGame.Start(host.Runtime, setup);
        host.Runtime.AddScene(PlayScene.Name, root =>
        {
            PlayScene.Build(root, setup);
            // The record already says 5, yet a label bound while the scene is being built gets
            // English. The same label must turn Russian once the scene runs, without being bound
            // again.
            Assert.Equal("Play", LanguageManager.Instance.Bind(label, Play).Text);
        });

        host.RunUntil(() => host.Runtime.Scene.Name == PlayScene.Name);
        Assert.Equal("Играть", label.Text);
    }
}

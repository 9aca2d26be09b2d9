using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Carom.Headless;

namespace Carom.Tests;

/// <summary>Launches the save store on a machine, and makes and reads its file without the game's own code.</summary>
static class SaveFixture
{
    public const string File = "StageData.db";

    public static UnitData Live => SaveDataManager.m_UnitData;

    public static SaveDataManager Launch(HeadlessMachine machine) =>
        new HeadlessHost(machine).Runtime.Scene.Attach(new SaveDataManager());

    /// <summary>Creates every manager, for the operations that call out to a screen. None of them has started yet.</summary>
    public static void LaunchScene(HeadlessMachine machine)
    {
        var host = new HeadlessHost(machine);
        var setup = new GameSetup { Services = machine.Services };
        CaromGame.Start(host.Runtime, setup);
        PlayScene.Build(host.Runtime.Scene, setup);
    }

    public static HeadlessMachine MachineWith(string json) => MachineWith(Assemble(json));

    public static HeadlessMachine MachineWith(byte[] file)
    {
        var machine = new HeadlessMachine();
        machine.Storage.Write(File, file);
        return machine;
    }

    public static byte[] Assemble(string json)
    {
        byte[] plain = Encoding.Unicode.GetBytes(json);
        long sum = plain.Sum(value => (long)value);
        return [.. BitConverter.GetBytes(sum), .. BitConverter.GetBytes(123456), 0, 1, 2, 0, .. Mask(plain, sum)];
    }

    /// <summary>The record in the machine's file, whose header is checked on the way.</summary>
    public static JsonNode Stored(HeadlessMachine machine)
    {
        byte[] file = machine.Storage.Read(File)!;
        long sum = BitConverter.ToInt64(file);
        byte[] plain = Mask(file[16..], sum);
        Assert.Equal(sum, plain.Sum(value => (long)value));
        Assert.InRange(BitConverter.ToInt32(file, 8), 100_000, 9_999_999);
        Assert.InRange(BitConverter.ToInt32(file, 12), 100_000, 9_999_999);
        return JsonNode.Parse(Encoding.Unicode.GetString(plain))!;
    }

    static byte[] Mask(byte[] bytes, long sum)
    {
        string digits = sum.ToString(CultureInfo.InvariantCulture);
        return [.. bytes.Select((value, i) => (byte)(i % 2 == 0 ? value ^ digits[i / 2 % digits.Length] : value))];
    }
}

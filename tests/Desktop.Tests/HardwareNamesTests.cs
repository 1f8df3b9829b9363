/*
 * Checks which maker and model are read from a folder of firmware files, and that personal names
 * do not come through. The theory fills a temporary folder with made-up files and passes a fixed
 * list of names; the fact writes this machine's own host and user names there, and also checks
 * what the real platform object reports. xUnit creates a new instance for each case, so no case
 * sees another's files.
 */
using Playroom.Desktop.Hosting;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Tests;

public sealed class HardwareNamesTests : IDisposable
{
    /// <summary>
    /// The rows compare these without regard to case: ANNAS-LAPTOP is refused, and so is a model
    /// that merely contains anna. The short vm is refused as a whole value, yet VMware, Inc.
    /// passes.
    /// </summary>
    static readonly string[] Someone = ["annas-laptop", "anna", "vm"];

    readonly string _folder = Directory.CreateTempSubdirectory("playroom-dmi-").FullName;

    /// <summary>Firmware files (name, content, name, content, …), and the maker and model they give.</summary>
    public static TheoryData<string[], string, string> Firmware => new()
    {
        { ["sys_vendor", "LENOVO\n", "product_name", "  ThinkPad X1 Carbon \n"], "LENOVO", "ThinkPad X1 Carbon" },
        { ["board_vendor", "ASUSTeK COMPUTER INC.\n", "board_name", "PRIME B450M-A\n"], "ASUSTeK COMPUTER INC.", "PRIME B450M-A" },
        { ["sys_vendor", "To Be Filled By O.E.M.\n", "board_vendor", "Micro-Star International Co., Ltd.\n"], "Micro-Star International Co., Ltd.", "Unknown" },
        { ["sys_vendor", "VMware, Inc.\n", "product_name", "VMware Virtual Platform\n"], "VMware, Inc.", "VMware Virtual Platform" },
        { [], "PC", "Unknown" },
        { ["sys_vendor", "", "product_name", " \n"], "PC", "Unknown" },
        { ["sys_vendor", "\u0001\u0002\u0003\n", "product_name", "Model\u0007Name"], "PC", "Unknown" },
        { ["sys_vendor", "---\n", "product_name", new string('x', 300)], "PC", "Unknown" },
        { ["sys_vendor", "annas-laptop\n", "product_name", "Anna's gaming rig\n"], "PC", "Unknown" },
        { ["sys_vendor", "VM\n", "board_vendor", "Gigabyte\n", "product_name", "ANNAS-LAPTOP"], "Gigabyte", "Unknown" },
    };

    [Theory]
    [MemberData(nameof(Firmware))]
    public void The_maker_and_model_come_from_the_firmware_files_and_never_name_someone(string[] files, string maker, string model)
    {
        // Names and contents alternate, hence the step of two. An empty row writes nothing, so the
        // reader meets an empty folder and must fall back to PC and Unknown.
        for (var i = 0; i < files.Length; i += 2) File.WriteAllText(Path.Combine(_folder, files[i]), files[i + 1]);

        Assert.Equal(new HardwareNames(maker, model), HardwareNames.Read(HardwareNames.FolderFacts(_folder), Someone));
    }

    [Fact]
    public void The_host_and_user_names_of_this_machine_are_never_sent_even_when_the_firmware_says_them()
    {
        File.WriteAllText(Path.Combine(_folder, "sys_vendor"), Environment.MachineName);
        File.WriteAllText(Path.Combine(_folder, "product_name"), Environment.UserName);

        Assert.Equal(new HardwareNames("PC", "Unknown"), HardwareNames.Read(HardwareNames.FolderFacts(_folder), HardwareNames.PersonalNames()));
        // Unlike the check above, this one reads no prepared folder: it takes whatever names the
        // platform gives on the machine running the test.
        var platform = new DesktopPlatform(new Log());
        foreach (var name in new[] { Environment.MachineName, Environment.UserName })
        {
            Assert.NotEqual(name, platform.DeviceName, StringComparer.OrdinalIgnoreCase);
            Assert.NotEqual(name, platform.DeviceModel, StringComparer.OrdinalIgnoreCase);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

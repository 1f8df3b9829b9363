/*
 * Checks how DataFolder.For picks the folder for saved data from an app id, a system, a lookup of
 * environment variables and a home folder. All four are passed in, so the rules of each system can
 * be tested on any machine without touching its real environment.
 */
using Playroom.Engine.Platform;
using Playroom.Engine.Settings;

namespace Playroom.Engine.Tests.Settings;

public class DataFolderTests
{
    /// <summary>
    /// An absolute PLAYROOM_DATA_DIR wins on all three systems and is used as it is, without the
    /// app id. Next comes the system's own variable, if it has one, then a folder under home. A
    /// relative or blank value counts as not set, and macOS pays no heed to XDG_DATA_HOME.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, "", "/home/kid/.local/share/com.playroom.game")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=/data", "/data/com.playroom.game")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=relative/data", "/home/kid/.local/share/com.playroom.game")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=  ", "/home/kid/.local/share/com.playroom.game")]
    [InlineData(HostSystem.Windows, "APPDATA=/roaming", "/roaming/com.playroom.game")]
    [InlineData(HostSystem.Windows, "", "/home/kid/AppData/Roaming/com.playroom.game")]
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME=/data", "/home/kid/Library/Application Support/com.playroom.game")]
    [InlineData(HostSystem.Linux, "PLAYROOM_DATA_DIR=/override;XDG_DATA_HOME=/data", "/override")]
    [InlineData(HostSystem.Windows, "PLAYROOM_DATA_DIR=/override", "/override")]
    [InlineData(HostSystem.MacOS, "PLAYROOM_DATA_DIR=relative", "/home/kid/Library/Application Support/com.playroom.game")]
    internal void Each_system_keeps_data_where_its_convention_says(HostSystem system, string environment, string expected)
    {
        // Turns "A=/x;B=/y" into two entries; the empty string gives an empty dictionary, so every
        // lookup returns null.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);

        var folder = DataFolder.For("com.playroom.game", system, name => variables.GetValueOrDefault(name), "/home/kid");

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Slashes, backslashes and colons become underscores while dots stay, so "com.maker/../game"
    /// is one folder name rather than a path that climbs. An id of ".." or nothing falls back to
    /// "playroom".
    /// </summary>
    [Theory]
    [InlineData("com.maker/../game", "com.maker_.._game")]
    [InlineData("..", "playroom")]
    [InlineData("", "playroom")]
    [InlineData("a:b\\c", "a_b_c")]
    public void An_app_id_becomes_one_safe_folder_name(string appId, string expected) =>
        Assert.Equal("/home/kid/.local/share/" + expected, DataFolder.For(appId, HostSystem.Linux, _ => null, "/home/kid"));
}

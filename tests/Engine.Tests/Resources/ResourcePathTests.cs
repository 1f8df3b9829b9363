using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

public class ResourcePathTests
{
    [Theory]
    [InlineData("Sounds/Effects/kitchen/baby_clear")]
    [InlineData("db/iconFlag/English")]
    [InlineData("preloader/anime")]
    [InlineData("a.b/c..d/...e")]
    [InlineData("name with spaces/ü")]
    public void Game_paths_are_accepted(string path) => Assert.Null(ResourcePath.Problem(path));

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("../secret", "leaves")]
    [InlineData("db/../../secret", "leaves")]
    [InlineData("db/./dbLanguage", "leaves")]
    [InlineData("/etc/passwd", "rooted")]
    [InlineData("C:/Windows/win", "drive")]
    [InlineData("file:x", "scheme")]
    [InlineData("db\\dbLanguage", "backslash")]
    [InlineData("..\\secret", "backslash")]
    [InlineData("Sounds//", "empty segment")]
    [InlineData("db/", "empty segment")]
    [InlineData("db/a\0b", "control")]
    [InlineData("db/a\nb", "control")]
    public void Paths_that_could_leave_the_folder_are_refused(string? path, string why) =>
        Assert.Contains(why, ResourcePath.Problem(path));

    [Fact]
    public void Overlong_paths_are_refused() => Assert.Contains("longer", ResourcePath.Problem(new string('a', ResourcePath.MaxLength + 1)));

    [Theory]
    [InlineData("db/dbLanguage", "db/dbLanguage.txt|db/dbLanguage.json")]
    [InlineData("db/dbLanguage.json", "db/dbLanguage.json|db/dbLanguage.json.txt|db/dbLanguage.json.json")]
    [InlineData("db/dbLanguage.JSON", "db/dbLanguage.JSON|db/dbLanguage.JSON.txt|db/dbLanguage.JSON.json")]
    [InlineData("v1.2/name", "v1.2/name.txt|v1.2/name.json")]
    [InlineData("db/.hidden", "db/.hidden.txt|db/.hidden.json")]
    [InlineData("db/x.png", "db/x.png.txt|db/x.png.json")]
    public void Candidates_try_an_own_known_extension_first_then_each_extension_in_order(string path, string expected) =>
        Assert.Equal(expected.Split('|'), ResourcePath.Candidates(path, [".txt", ".json"]));
}

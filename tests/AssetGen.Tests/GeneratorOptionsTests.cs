/*
 * Checks command-line parsing from both sides: a rejected line must return null and write one line
 * to the error writer, and an accepted one must equal the expected options.
 */
namespace Playroom.AssetGen.Tests;

public class GeneratorOptionsTests
{
    [Theory]
    [InlineData("")]
    [InlineData("--sheets s")]
    [InlineData("--out")]
    [InlineData("--out a --colour red")]
    [InlineData("--rig-preview p --sheets s")]
    public void Bad_command_lines_give_one_line_of_help_and_no_options(string commandLine)
    {
        var error = new StringWriter();
        // Dropping empty entries turns the empty command line into no arguments at all; a plain
        // Split would pass one empty argument.
        Assert.Null(GeneratorOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), error));
        // TrimEnd removes the closing line break, which would otherwise count as a second line.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void Options_are_read_in_any_order_with_a_placeholder_contact_by_default()
    {
        var options = GeneratorOptions.Parse(["--sheets", "s", "--out", "a"], TextWriter.Null);
        Assert.Equal(new GeneratorOptions("a", "s", GeneratorOptions.DefaultContact), options);
    }

    [Fact]
    public void A_rig_preview_runs_alone_or_beside_the_assets()
    {
        Assert.Equal(new GeneratorOptions(null, null, GeneratorOptions.DefaultContact) { RigPreviewFolder = "p" },
            GeneratorOptions.Parse(["--rig-preview", "p"], TextWriter.Null));
        Assert.Equal("p", GeneratorOptions.Parse(["--out", "a", "--rig-preview", "p"], TextWriter.Null)?.RigPreviewFolder);
    }
}

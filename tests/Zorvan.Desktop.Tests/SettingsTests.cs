/*
 * Checks how settings are layered from the installation's file, the data folder's file and the
 * command line, and how mistakes in them are reported. The constructor writes a valid installation
 * file before each test; a test then adds a data file or options and calls Load, which parses the
 * options and merges the layers.
 */
namespace Zorvan.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly ScratchFolder install = new(), data = new();

    public SettingsTests() => File.WriteAllText(
        install.PathOf("settings.json"),
        """{ "saveCodeword": "shipped", "wikiLink": "https://shipped.example", "server": "https://shipped.example" }""");

    [Fact]
    public void The_data_folder_overrides_the_installation_and_options_override_both()
    {
        File.WriteAllText(
            data.PathOf("settings.json"),
            """{ "wikiLink": "", /* no wiki */ "server": "https://own.example" }""",
            System.Text.Encoding.UTF8);
        // saveCodeword comes from the installation and the server from the option, which beats
        // both files. The data file also carries a comment and, through Encoding.UTF8, a byte
        // order mark, and both must be accepted.
        Assert.Equal(new() { SaveCodeword = "shipped", Server = "http://localhost:5000" }, Load("--server=http://localhost:5000"));
    }

    [Theory]
    [InlineData("", 1, "JSON")]
    [InlineData("[]", 1, "inside {")]
    [InlineData("{\n\"server\": \"\"\n\"wikiLink\": \"\"\n}", 3, "JSON")]
    [InlineData("{}\n}", 2, "JSON")]
    [InlineData("{\n\n\"sever\": \"\" }", 3, "\"sever\" is not a setting")]
    [InlineData("{\n\"server\": 5 }", 2, "double quotes")]
    [InlineData("{\n\"saveCodeword\": \"\" }", 2, "empty")]
    [InlineData("{ \"server\": \"http://localhost.example\" }", 1, "https://")]
    [InlineData("{ \"wikiLink\": \"file:///bin/sh\" }", 1, "address")]
    public void A_mistake_names_its_file_and_line(string json, int line, string words)
    {
        File.WriteAllText(data.PathOf("settings.json"), json);
        var message = Assert.Throws<ContentException>(() => Load()).Message;
        Assert.StartsWith($"{data.PathOf("settings.json")}:{line}: ", message);
        Assert.Contains(words, message);
    }

    [Theory]
    [InlineData("--server", "needs a value")]
    [InlineData("--data-dir --server", "needs a value")]
    [InlineData("--data-dir=", "needs a value")]
    [InlineData("--save-codeword=", "empty")]
    [InlineData("--server http://192.0.2.1", "https://")]
    public void A_bad_option_is_named(string arguments, string words)
    {
        var message = Assert.Throws<LaunchException>(() => Load(arguments.Split(' '))).Message;
        // The option's name is what comes before the first space or equals sign, "--data-dir" for
        // "--data-dir=".
        Assert.Contains(arguments.Split(' ', '=')[0], message);
        Assert.Contains(words, message);
    }

    public void Dispose()
    {
        install.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The scratch data folder comes first, so a case's own arguments follow a complete and valid
    /// option.
    /// </summary>
    private Settings Load(params string[] arguments) =>
        SettingsLayers.Load(install.Path, Options.Parse(["--data-dir", data.Path, .. arguments]));
}

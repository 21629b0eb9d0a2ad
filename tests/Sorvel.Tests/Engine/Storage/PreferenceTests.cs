using System.Globalization;
using System.Text;

namespace Sorvel.Tests;

public sealed class PreferenceTests
{
    private readonly MemoryFolder folder = new();

    [Fact]
    public void ValuesSetAtTheLastMomentReachTheNextSittingInAnyCulture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        using (Start())
        {
            Preferences.SetInt("Lang", -1);
            Preferences.SetFloat("Volume", 0.1f);
            Preferences.SetString("Name", "\"夜\"\n");
        }

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using (Start())
        {
            Assert.Equal(-1, Preferences.GetInt("Lang"));
            Assert.Equal(0.1f, Preferences.GetFloat("Volume"));
            Assert.Equal("\"夜\"\n", Preferences.GetString("Name"));
            Assert.Equal((7, 7), (Preferences.GetInt("Name", 7), Preferences.GetInt("Unset", 7)));
            Preferences.DeleteAll();
        }

        using (Start())
            Assert.False(Preferences.Has("Lang"));
    }

    [Fact]
    public void OnlyAChangeIsSavedAndWithoutWaitingForTheExit()
    {
        using var game = Start();
        Preferences.SetInt("Lang", 3);
        game.Frame();
        Assert.True(Files.Exists(PreferenceStore.FileName));

        Files.Delete(PreferenceStore.FileName);
        Preferences.SetInt("Lang", 3);
        game.Frame();
        Assert.False(Files.Exists(PreferenceStore.FileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Volume\": \"3\", \"La")]
    [InlineData("[3]")]
    [InlineData("{ \"Volume\": null }")]
    [InlineData("{ \"Volume\": \"NaN\" }")]
    public void ADamagedFileMeansDefaults(string file)
    {
        folder.Write(PreferenceStore.FileName, Encoding.UTF8.GetBytes(file));
        using var game = Start();

        Assert.Equal(7, Preferences.GetFloat("Volume", 7));
    }

    private Runtime Start() => new(new GameDefinition(), new Platform { DataFolder = folder });
}

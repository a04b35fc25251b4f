using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

public sealed class SavedRecordTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_is_stored_compactly_under_its_exact_names()
    {
        SavedRecord.Save("pass", new Pass { crowns = 3, Owner = "Zoë <\"b\">", claimed = { 1, 2 } });

        Assert.Equal("""{"Owner":"Zoë <\"b\">","crowns":3,"claimed":[1,2]}""", KeyValueStore.GetString("pass"));
        Assert.Equal([1, 2], SavedRecord.Load<Pass>("pass").claimed);
    }

    [Fact]
    public void Missing_null_and_unknown_members_do_no_harm()
    {
        KeyValueStore.SetString("pass", """{"Owner":null,"crowns":4,"season":9}""");

        var pass = SavedRecord.Load<Pass>("pass");

        Assert.Equal(("Chef", 4, 0), (pass.Owner, pass.crowns, pass.claimed.Count));
    }

    [Theory]
    [InlineData("""{"crowns":3,"clai""")]
    [InlineData("""{"crowns":"many"}""")]
    [InlineData("""{"crowns":-5}""")]
    [InlineData("null")]
    [InlineData("[]")]
    public void A_damaged_record_begins_afresh_and_its_text_is_kept(string text)
    {
        KeyValueStore.SetString("pass.damaged", "earlier damage");
        KeyValueStore.SetString("pass", text);

        Assert.Equal(0, SavedRecord.Load<Pass>("pass", isSound: pass => pass.crowns >= 0).crowns);
        Assert.Equal(["earlier damage", text], KeyValueStore.Keys.Select(key => KeyValueStore.GetString(key)));
    }

    [Fact]
    public void A_record_stored_as_another_type_is_kept_as_it_was_with_a_warning()
    {
        KeyValueStore.SetInt("pass", 7);

        Assert.Equal(0, SavedRecord.Load<Pass>("pass").crowns);

        Assert.Equal((false, 7), (KeyValueStore.Has("pass"), KeyValueStore.GetInt(SavedRecord.SideKey("pass"))));
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"pass.damaged\""));
    }

    sealed class Pass
    {
        public int crowns;
        public readonly List<int> claimed = [];

        public string Owner { get; set; } = "Chef";

        public bool IsStarted => crowns > 0;
    }
}

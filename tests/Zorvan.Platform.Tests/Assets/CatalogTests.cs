/*
 * Feeds small YAML files to Catalog.Load and checks the assets or the error that comes back. The
 * private types below are the schema: the catalog fills their fields by name and uses their type
 * names in its messages, so renaming one breaks the expected texts. Each test writes its files to
 * a scratch folder before loading.
 */
namespace Zorvan.Platform.Tests;

public sealed class CatalogTests
{
    [Fact]
    public void References_reach_across_files_and_every_load_gives_fresh_assets()
    {
        // Pup names Wolf, which stands in a later file, so references must be settled after both
        // are read. The !Alpha tag picks the subclass to create.
        using var content = new ScratchContent(
            ("Beasts/a.yaml", "Pup: { health: 1e3, next: Wolf, loot: [{ amount: 2 }], home: [3, -2], coat: '#f00' }"),
            ("Beasts/b.yaml", "Wolf: !Alpha\n  health: 5\n  mood: Angry"));

        var first = Catalog.Load<Beast>("Beasts");
        // Spoils an asset of the first load; the second load must still give 1000, which shows
        // that the two do not share it.
        first[0].health = 0;
        // The pattern accepts exactly two assets, in file order, of which the second is an Alpha;
        // anything else throws.
        var (pup, wolf) = Catalog.Load<Beast>("Beasts") is [var a, Alpha b] ? (a, b) : throw new InvalidDataException();

        Assert.Equal((1000, 2, new Vec2(3, -2), new Color(1, 0, 0)), (pup.health, pup.loot[0].amount, pup.home, pup.coat));
        // The reference is the loaded asset itself, not an equal copy.
        Assert.Same(wolf, pup.next);
        Assert.Equal(Mood.Angry, wolf.mood);
    }

    [Theory]
    [InlineData("Pup:\n  health: 1\n  helth: 2", "a.yaml:3: Pup.helth")]
    [InlineData("Pup:\n  health: lots", "a.yaml:2: Pup.health: expected a number")]
    [InlineData("Pup:\n  health: 1\n  next: Wulf", "a.yaml:3: Pup.next: expected the key of a Beast")]
    [InlineData("Pup:\n  health: 1\n  loot:\n    - amount: 1.5", "a.yaml:4: Pup.loot[0].amount")]
    [InlineData("\nPup:\n  mood: Calm", "a.yaml:3: Pup.health: is missing")]
    [InlineData("Pup: { health: -1 }", "a.yaml:1: Pup: is dead")]
    [InlineData("Pup: !Fish { health: 1 }", "a.yaml:1: Pup: \"Fish\" is no kind of Beast")]
    [InlineData("Wolf: { health: 1 }", "b.yaml:1: Wolf: the key is already taken in Beasts/a.yaml")]
    [InlineData("Pup:\n  health: 1\n health: 2", "a.yaml:3: ")]
    [InlineData("Pup: { health: 1\nCub: [", "a.yaml:1: the brace { opened on this line is never closed")]
    [InlineData("Pup:\n  health: 1\n  home: [1, 2\n  mood: Calm", "a.yaml:3: the bracket [ opened on this line is never closed")]
    [InlineData("Pup:\n  health: 1\n  coat: \"#f00\n  mood: Calm", "a.yaml:3: the quote opened on this line is never closed")]
    [InlineData("Pup:\n  health: 1\n\nCub:\n  health: 2\n\tmood: Calm", "a.yaml:6: a tab indents this line; indent with spaces only")]
    [InlineData("Pup:\n  health: 1\n    mood: Calm", "a.yaml:3: this line does not line up with the lines above it")]
    [InlineData("Pup:\n  health: 1\n  - mood: Calm", "a.yaml:3: this line does not line up with the lines above it")]
    [InlineData("Pup:\n  health: 1\nmood: Calm", "a.yaml:3: mood: stands at the start of its line, where an entry begins")]
    [InlineData("Pup:\n  health: 1\n  loot:\n    - amount: 1\n  amount: 2", "a.yaml:5: Pup.amount: a Beast has no such field; loot has one, so it may belong indented below loot")]
    [InlineData("Pup:\n  health: 1\n  loot:\n    - amount: 1\n      mood: Calm", "a.yaml:5: Pup.loot[0].mood: a Loot has no such field; the Beast that holds it has one, so it may be indented too far")]
    [InlineData("Pup:\n  health: 1\n  mood: Sleepy", "a.yaml:3: Pup.mood: expected one of Calm, Angry, not \"Sleepy\"")]
    [InlineData("Cub: !Alpha { health: 5, bark: 2 }", "a.yaml:1: Cub.bark: an Alpha has no such field")]
    public void A_mistake_is_reported_with_its_file_line_and_field(string yaml, string expected)
    {
        // Wolf is present in b.yaml for all rows, so the row that defines Wolf in a.yaml collides
        // with it, and the later file gets the blame.
        using var content = new ScratchContent(("Beasts/a.yaml", yaml), ("Beasts/b.yaml", "Wolf: { health: 5 }"));

        // Comparing just the start lets a row stop at the field's name and leave the rest of the
        // wording open.
        Assert.StartsWith($"Beasts/{expected}", Assert.Throws<ContentException>(() => Catalog.Load<Beast>("Beasts")).Message);
    }

#pragma warning disable CS0649 // The catalog fills these fields.
    /// <summary>
    /// The message for an unknown mood lists these names in this order.
    /// </summary>
    private enum Mood
    {
        Calm,
        Angry,
    }

    private class Beast : Asset
    {
        /// <summary>
        /// Being required is what makes its absence a mistake; the other fields may be left out and
        /// keep their defaults.
        /// </summary>
        public required double health;
        public Beast? next;
        public Mood mood;
        public List<Loot> loot = [];
        public Vec2 home;
        public Color coat;

        /// <summary>
        /// Asked once the fields are filled. Each text returned is put after the file, line and
        /// key, so a health of -1 gives "a.yaml:1: Pup: is dead", while 0 passes.
        /// </summary>
        public override IEnumerable<string> Mistakes() => health < 0 ? ["is dead"] : [];
    }

    /// <summary>
    /// Adds no fields, so it serves as a tag target and as the type named when a field is unknown.
    /// </summary>
    private sealed class Alpha : Beast;

    private sealed class Loot
    {
        /// <summary>
        /// A whole number, which is why an amount of 1.5 is refused.
        /// </summary>
        public int amount;
    }
}

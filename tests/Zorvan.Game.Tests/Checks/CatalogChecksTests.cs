/*
 * Checks the content checkers themselves: the game's own content has to pass, and content with
 * planted gaps has to give exact messages. ContentWithGaps edits a copy of the game's content,
 * while the sound tests write a small ScratchContent and the code checks read a Calls.cs in a
 * temporary folder. The expected lists are compared whole and in order, so a missing, extra or
 * moved message fails. A new gap therefore needs both its edit and its message.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class CatalogChecksTests
{
    [Fact]
    public void The_games_content_and_code_pass_every_check()
    {
        // The catalog and sound checks need only an engine, which is disposed before the full game
        // starts below for the descriptions.
        using (new TestEngine())
            Assert.Empty(CatalogCommand.Problems(Path.Combine(Repository.Root, "src")).Concat(SoundLevels.Problems()));
        using var game = TestGame.Running();
        Assert.Empty(CatalogCommand.DescriptionProblems());
    }

    [Fact]
    public void Each_gap_in_the_content_is_named_with_its_file_and_reason()
    {
        // The copy comes first because the engine reads from its folder; using disposes in
        // reverse, so the engine ends before the content does.
        using var content = new ContentWithGaps();
        using var engine = new TestEngine(host => host with { ContentFolder = content.Folder });

        var problems = CatalogCommand.Problems(sourceFolder: null);

        // One gap can bring several messages. Dust that nobody drops also blocks Sweep, which is
        // made of it; Sealed blocks Heir; Chicken and Egg wait for each other. Renaming
        // Mathematician to Abacist leaves the new name unobtainable and the old one without a
        // file. IncreaseNothing is named by Shelved alone, and a disabled upgrade grants nothing.
        Assert.Equal(
            [
                "Achievements/feats.yaml:122: Abacist: no player can obtain it: a Misc achievement is unlocked by name, and neither Achievements nor any asset names it",
                "Drops/gaps.yaml:1: Dust: no player can obtain it: no enemy, loot or code drops it and it cannot be bought",
                "Character Skins/gaps.yaml:1: Stray: no player can obtain it: it is not unlockedByDefault, has no unlockedWithBonusMap, and no item, offer, benefit or code unlocks it",
                "Weapon Items/gaps.yaml:1: Orphan: no player can obtain it: no loot box, chest hunt or boss drops it",
                "Upgrades/gaps.yaml:1: Shelved: no player can obtain it: it is disabled",
                "Upgrades/gaps.yaml:2: Sealed: no player can obtain it: it is a special unlock, and no villager, boss or crafted item unlocks it",
                "Upgrades/gaps.yaml:3: Heir: no player can obtain it: it waits for Sealed, which no player can get",
                "Upgrades/gaps.yaml:4: Chicken: no player can obtain it: it waits for Egg, which no player can get",
                "Upgrades/gaps.yaml:5: Egg: no player can obtain it: it waits for Chicken, which no player can get",
                "Craftable Items/Temporary/gaps.yaml:1: Sweep: no player can obtain it: it waits for Dust, which no player can get",
                "New Benefits/gaps.yaml:1: IncreaseNothing: nothing grants this benefit: no skill, upgrade, divinity, item, stone or offer that a player can get names it",
                "Achievements.list.Mathematician: no file has the Achievement \"Mathematician\"",
                "Achievements/gaps.yaml:1: Wardrobe: its target 99 is more than the game holds (12)",
                "Enemies/giants.yaml:65: Tortoise: its maxHealth 1,000,000,000 has to stay below 999,999,999, the damage that kills at once",
                .. Catalog.Load<LanguageObject>("Languages").Where(language => !language.IsSource && !language.disabled)
                    .Select(language => CSVLoader.PathOf(language.file))
                    .SelectMany(table => table == "Translations/es.csv" ? [Banker(table), Detected(table)] : new[] { Banker(table) }),
                "Enemies/caldera.yaml:3: Crab.name: \"enemy_crabb\" is no key of Translations/Source/source.csv; add it there and to every table",
            ],
            problems);

        // Every language's table translates the banker's text, which the gaps change in English only, so that a new language has its line too.
        string Banker(string table) =>
            $"{table}:{content.LineOf(table, "achievement_banker_description,")}: achievement_banker_description: uses {{0}} where the English uses {{0}} {{1}}";

        // Only the Spanish table loses this placeholder, so only that table gets a second message.
        // The line number is looked up, so rows may move in the table without breaking the test.
        string Detected(string table) =>
            $"{table}:{content.LineOf(table, "language_select_detected,")}: language_select_detected: uses no placeholder where the English uses {{0}}";
    }

    [Fact]
    public void A_description_with_a_placeholder_that_nothing_fills_is_named()
    {
        // With onlyTexts the sole change is the added {1} in the banker's English text, so the
        // content is otherwise whole and the game can run on it.
        using var content = new ContentWithGaps(onlyTexts: true);
        using var game = TestGame.Running(adjust: host => host with { ContentFolder = content.Folder });

        Assert.Equal(["Achievements/feats.yaml:73: Banker: its description has a placeholder that nothing fills"], CatalogCommand.DescriptionProblems());
    }

    [Fact]
    public void A_call_that_formats_a_text_passes_one_argument_for_each_of_its_placeholders()
    {
        var code = Directory.CreateTempSubdirectory("zorvan-code");
        try
        {
            // Fits must stay unreported: the commas and the bracket inside its strings do not
            // split or end the argument list. In Long the interpolated string holds a comma too
            // but is one argument, which makes two with the name. Short breaks its line so that
            // the message must give the line of the call, 5, not that of the method, 4.
            File.WriteAllText(Path.Combine(code.FullName, "Calls.cs"), """
                class Calls
                {
                    string Fits(Map map) => LocalizationSystem.Format("ui_now_entering", map.Name(", ", ")"));
                    string Short() =>
                        LocalizationSystem.Format("days_and_hours", 3);
                    string Long(Upgrade upgrade) => string.Format(LocalizationSystem.GetLocalizedValue("dialog_upgrade_unlock"), upgrade.localizedName, $"{1}, {2}");
                    string Lost() => LocalizationSystem.Format("ui_no_such_text", 1);
                    void Noticed() => Notice("ui_now_entering");
                }
                """);
            // A format such as {1:00} counts as placeholder {1}, while the doubled braces of {{1}}
            // are literal text and count as none.
            var english = new Dictionary<string, string>
            {
                ["ui_now_entering"] = "Now entering {0}",
                ["days_and_hours"] = "{0}d {1:00}h",
                ["dialog_upgrade_unlock"] = "New in the shop: {0}! {{1}}",
            };

            Assert.Equal(
                [
                    "Calls.cs:5: \"days_and_hours\" uses {0} {1} but is given 1 argument(s)",
                    "Calls.cs:6: \"dialog_upgrade_unlock\" is given 2 argument(s) but uses only {0}",
                    "Calls.cs:7: formats \"ui_no_such_text\", which the English table does not have",
                    "Calls.cs:8: \"ui_now_entering\" uses {0} but is given 0 argument(s)",
                ],
                PlaceholderChecks.Callers(english, code.FullName));
        }
        finally
        {
            // In the finally block, so that a failed assertion leaves no folder behind.
            code.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_sound_played_without_a_recipe_or_a_recipe_that_nothing_plays_is_named()
    {
        // Five recipes and one jingle; each but Lonely is reached by a different way of naming a
        // sound in the code below.
        using var content = new ScratchContent(
            ("Music/instruments.txt", ""),
            ("Music/jingles/Won.score", "tempo 120\ntrack lead triangle\nsection a\nlead | A4:16 |\nonce a\n"),
            ("Sounds/test.sounds", string.Join('\n', new[] { "Coin", "Step", "BM Attack 1", "Knock", "Lonely" }.Select(name => $"[{name}]\n0 sine A4 .1"))));
        var code = Directory.CreateTempSubdirectory("zorvan-code");
        try
        {
            // The checker has to look into both arms of a conditional, match "BM Attack {number}"
            // to BM Attack 1, follow the constant Door to Knock, and take the "Coin" of a plain
            // tuple as a use. The commented call must not count, which leaves Lonely unplayed.
            File.WriteAllText(Path.Combine(code.FullName, "Calls.cs"), """
                class Calls
                {
                    const string Door = "Knock";
                    void Hit(bool hard) => AudioManager.Play(hard ? "Step" : "Gong");
                    void Strike(int number) => AudioManager.Play($"BM Attack {number}");
                    void Won() => SongManager.instance.Play("Won", true);
                    void Lost() => SongManager.instance.Play("Lost", resetVolume: true);
                    void Open() => AudioManager.Play(Door);
                    // AudioManager.Play("Lonely") would be heard, were it not only a note.
                    (string, int) Found => ("Coin", 1);
                }
                """);

            Assert.Equal(
                [
                    "Calls.cs:4: plays \"Gong\", which no recipe has",
                    "Calls.cs:7: plays \"Lost\", which no score of Music/jingles has",
                    "sounds/Lonely: nothing in the code or the content plays it",
                ],
                SoundNames.Problems([], code.FullName));
        }
        finally
        {
            code.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_clip_that_is_silent_clips_starts_late_or_loops_too_soon_is_named()
    {
        // Each recipe but Fine has one fault: Hush a tiny level, Blare a level of 8, Late a start
        // at .4 s. Fine is the control and must not appear in the messages.
        using var content = new ScratchContent(
            ("Music/instruments.txt", ""),
            ("Music/tiny.score", "tempo 120\nlevel .7\ntrack lead triangle\nsection a\nlead | A4:16 |\nloop a\n"),
            ("Sounds/test.sounds", """
                [Fine] volume=.5
                0 triangle A4 .3 decay=.2
                [Hush]
                0 triangle A4 .3 level=.001
                [Blare]
                0 pulse A3 .3 level=8
                [Late] volume=.5
                .4 triangle A4 .3 decay=.2
                """));

        Assert.Equal(
            [
                "music/tiny loops after less than 30 s",
                "sounds/Blare clips",
                "sounds/Hush is barely heard: silent, below -38.0 LUFS",
                "sounds/Late is silent for its first 0.40 s",
            ],
            SoundLevels.Problems());
    }

    [Fact]
    public void Constant_sounds_that_stray_apart_or_over_the_songs_and_slow_action_sounds_are_named()
    {
        // Step and Coin differ only in volume, .5 against .1. That ratio of 5 is 20 × log10(5) =
        // 14.0 dB, the distance in the first message. Sword's slow attack of .05 delays the moment
        // it is heard.
        using var content = new ScratchContent(
            ("Music/instruments.txt", ""),
            ("Music/calm.score", "tempo 60\nlevel .05\ntrack lead triangle\nsection a\nlead | A4:16 | E4:16 | A4:16 | E4:16 | A4:16 | E4:16 | A4:16 | E4:16 |\nloop a\n"),
            ("Sounds/test.sounds", """
                [Step] volume=.5
                0 triangle A4 .3 decay=.2
                [Coin] volume=.1
                0 triangle A4 .3 decay=.2
                [Sword] volume=.2
                0 triangle A4 .3 attack=.05 decay=.2
                """));

        // Step lies 19.3 over the song and is named; Coin, 14.0 below Step, is still about 5.3
        // over it and passes.
        Assert.Equal(
            [
                "sounds/Step and sounds/Coin are heard all the time, yet lie 14.0 LU apart, more than 3",
                "sounds/Step is heard all the time at -27.6 LUFS, over music/calm at -46.9",
                "sounds/Sword marks an action, yet takes 0.020 s to be heard",
            ],
            SoundLevels.ProblemsOfLevel(
                [.. Clips.Sounds, .. Clips.Music],
                Clips.Sounds.Concat(Clips.Music).ToDictionary(clip => clip.Key, clip => new Recording(clip))));
    }

    /// <summary>A copy of the game's content with one gap of each kind that the catalog looks for, or only the gap in a text.</summary>
    private sealed class ContentWithGaps : ContentCopy
    {
        public ContentWithGaps(bool onlyTexts = false)
        {
            // The text gains {1} in English only, so each translation that keeps {0} alone now
            // disagrees with it.
            Edit("Translations/Source/source.csv", "worth {0} times as much", "worth {0} times as much for {1}");
            if (onlyTexts)
                return;
            Write("Character Skins/gaps.yaml", "Stray: { id: gapstrayskin00000000, name: skin_hero, rarity: Common }\n");
            Write("Weapon Items/gaps.yaml", "Orphan: { id: gaporphanweapon00000, name: weapon_emberbrand, icon: icons/armory_sword_a, forEquipment: Sword }\n");
            Write("Drops/gaps.yaml", "Dust: { id: gapdustmaterial00000, name: material_spirit_boost, icon: icons/material_spirit_boost, cantBeBoughtWithJewels: true }\n");
            // The messages give line numbers in this text, so a new upgrade belongs at the end.
            Write("Upgrades/gaps.yaml", """
                Shelved: { id: gapshelvedupgrade000, name: upgrade_grip_boots, image: icons/boots, cost: 1, disabled: true, newBenefit: { benefit: IncreaseNothing, value: 1 } }
                Sealed: { id: gapsealedupgrade0000, name: upgrade_grip_boots, image: icons/boots, cost: 1, isSpecialUnlock: true }
                Heir: { id: gapheirupgrade000000, name: upgrade_grip_boots, image: icons/boots, cost: 1, upgradesRequired: [Sealed] }
                Chicken: { id: gapchickenupgrade000, name: upgrade_grip_boots, image: icons/boots, cost: 1, upgradesRequired: [Egg] }
                Egg: { id: gapeggupgrade0000000, name: upgrade_grip_boots, image: icons/boots, cost: 1, upgradesRequired: [Chicken] }
                """);
            Write("Craftable Items/Temporary/gaps.yaml", "Sweep: { id: gapsweepitem00000000, name: item_crack_dragon_egg, icon: icons/item_crack_dragon_egg, requirements: [{ material: Dust, amount: 1 }] }\n");
            Write("New Benefits/gaps.yaml", "IncreaseNothing: { id: gapincreasenothing00, description: benefit_increase_souls }\n");
            Write("Achievements/gaps.yaml", "Wardrobe: { id: gapwardrobe000000000, name: achievement_banker, icon: icons/abacus, achievementType: SelectCharacters, target: 99 }\n");
            Edit("Achievements/feats.yaml", "Mathematician:", "Abacist:");
            // 1e9 is just above the limit of 999,999,999 that the message states.
            Edit("Enemies/giants.yaml", "maxHealth: 500", "maxHealth: 1e9");
            Edit("Translations/es.csv", "language_select_detected,\"Idioma detectado: {0}\"", "language_select_detected,\"Idioma detectado\"");
            // The newline ends the match, so a longer name that starts with enemy_crab is left
            // alone.
            Edit("Enemies/caldera.yaml", "name: enemy_crab\n", "name: enemy_crabb\n");
        }

        /// <summary>The line of the file on which the first line that starts so is.</summary>
        public int LineOf(string path, string start) =>
            Array.FindIndex(File.ReadAllLines(Path.Combine(Folder, path)), line => line.StartsWith(start, StringComparison.Ordinal)) + 1;

        private void Edit(string path, string from, string to)
        {
            var text = File.ReadAllText(Path.Combine(Folder, path));
            // Replace does nothing when the text is absent, so without this a change in the game's
            // content would quietly remove a gap. Where the text occurs more than once, every
            // occurrence is replaced.
            Assert.Contains(from, text);
            Write(path, text.Replace(from, to, StringComparison.Ordinal));
        }
    }
}

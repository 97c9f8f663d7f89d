/*
 * Checks the content in two stages and prints a table of counts only when both find nothing. Run
 * first gathers the static problems under a test engine, then, if there are none, starts a game
 * and asks for the descriptions. Both stages return their messages as lists, and Run joins
 * whatever was found into one ContentException, so no row is printed for faulty content. Each
 * stage loads its own catalog, and so does the count.
 */
namespace Zorvan.Tools;

/// <summary>The "catalog" verb: loads all content, checks it as a whole, and counts what each folder holds.</summary>
internal static class CatalogCommand
{
    public static Command Create()
    {
        var command = new Command("catalog", "Loads and checks all content; a row per folder: name, count.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Every problem of the content in the engine's content folder and of the code in <paramref name="sourceFolder"/>, if there is one.</summary>
    public static List<string> Problems(string? sourceFolder)
    {
        var catalog = GameCatalog.Load();
        var problems = ContentChecks.Problems(catalog).ToList();
        // Special title screens are loaded from their own folder and joined to the catalog's
        // assets, so that the sound check sees them too.
        problems.AddRange(SoundNames.Problems(catalog.All<Asset>().Concat(Catalog.Load<SpecialTitleScreen>(SpecialTitleScreen.Folder)), sourceFolder));
        problems.AddRange(TranslationChecks.Problems(catalog));
        if (sourceFolder is not null)
        {
            problems.AddRange(PlaceholderChecks.Callers(CSVLoader.GetDictionaryValues(CSVLoader.SourceTable), sourceFolder));
            problems.AddRange(TranslationChecks.Unused(sourceFolder));
        }
        return problems;
    }

    /// <summary>Asks each asset of a fresh catalog, and each benefit that it grants, for its description as the game would show it; needs a running game.</summary>
    public static List<string> DescriptionProblems()
    {
        var catalog = GameCatalog.Load();
        // Every data object is initialised before the first description is asked for, as one
        // description may read other assets.
        foreach (var asset in catalog.All<DataObject>())
            asset.Init();
        var problems = new List<string>();
        foreach (var asset in catalog.All<Asset>())
        {
            switch (asset)
            {
                case BenefitSource source:
                    Describe(source, source.GetDescription, problems);
                    break;
                case Achievement achievement:
                    Describe(achievement, achievement.GetDescription, problems);
                    break;
                case Quest quest:
                    Describe(quest, quest.GetDescription, problems);
                    break;
            }
            // This runs for assets of every kind, also those that the switch passes over.
            foreach (var benefit in AssetReference.PartsOf(asset).OfType<BenefitReferences>())
            {
                Describe(asset, () => benefit.GetDescription(shortDescription: false), problems);
                Describe(asset, () => benefit.GetDescription(shortDescription: true), problems);
            }
        }
        AscensionSkill.CheckTree(catalog.All<AscensionSkill>());
        // Messages name the asset and not the benefit: two faulty benefits, each tried long and
        // short, give four equal messages, kept as one.
        return [.. problems.Distinct()];
    }

    /// <summary>
    /// Discards the text and turns only a FormatException into a problem, as when "{1}" is
    /// formatted with one argument; any other exception ends the check.
    /// </summary>
    private static void Describe(Asset asset, Func<string> describe, List<string> problems)
    {
        try
        {
            describe();
        }
        catch (FormatException)
        {
            problems.Add(asset.Mistake("its description has a placeholder that nothing fills").Message);
        }
    }

    private static void Run()
    {
        List<string> problems;
        // The spreads run both checks to their end here, before the engine is disposed.
        using (new TestEngine())
            problems = [.. Problems(Path.Combine(Repository.Root, "src")), .. SoundLevels.Problems()];
        if (problems.Count == 0)
        {
            // Starting a game binds the registries and looks up every asset's texts.
            using var game = TestGame.Running();
            problems = DescriptionProblems();
        }
        if (problems.Count > 0)
            throw new ContentException($"{problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");

        using var counting = new TestEngine();
        var catalog = GameCatalog.Load();
        foreach (var folder in GameCatalog.Folders)
            Row(folder.Path, catalog.In(folder).Count());
        Row(TitleScenery.Folder, Catalog.Load<TitleScenery>(TitleScenery.Folder).Length);
        Row(SpecialTitleScreen.Folder, Catalog.Load<SpecialTitleScreen>(SpecialTitleScreen.Folder).Length);
        Row("Languages", LocalizationSystem.languages.Count());
        // ToList makes Art.Get run for each key; a bare Count could skip it and leave broken art
        // unnoticed.
        Row("Art", Art.Library.DrawnKeys.Concat(Art.Library.PictureKeys).Select(Art.Get).ToList().Count);
        // The slice turns "TileMaps/Cave.tiles" into "Cave", and ToList again forces each load.
        Row("TileMaps", Content.List("TileMaps", "*.tiles").Select(file => TileLayout.Load(file["TileMaps/".Length..^".tiles".Length])).ToList().Count);
    }

    private static void Row(string name, int count) => Console.WriteLine($"{name}\t{count}");
}

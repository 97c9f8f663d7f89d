namespace Zorvan.Tools;

/// <summary>The "catalog" verb: loads all content, fails on the first mistake, and counts what each folder holds.</summary>
internal static class CatalogCommand
{
    public static Command Create()
    {
        var command = new Command("catalog", "Loads and checks all content; a row per folder: name, count.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        // Starting a game binds the registries and looks up every asset's texts.
        using var game = TestGame.Running();
        var catalog = GameCatalog.Load();
        foreach (var source in catalog.All<BenefitSource>())
            CheckDescription(source);
        AscensionSkill.CheckTree(catalog.All<AscensionSkill>());

        foreach (var folder in GameCatalog.Folders)
            Row(folder.Path, catalog.In(folder).Count());
        Row(TitleScenery.Folder, Catalog.Load<TitleScenery>(TitleScenery.Folder).Length);
        Row(SpecialTitleScreen.Folder, Catalog.Load<SpecialTitleScreen>(SpecialTitleScreen.Folder).Length);
        Row("Languages", LocalizationSystem.languages.Count());
        Row("Art", Art.Library.DrawnKeys.Concat(Art.Library.PictureKeys).Select(Art.Get).ToList().Count);
        Row("TileMaps", Content.List("TileMaps", "*.tiles").Select(file => TileLayout.Load(file["TileMaps/".Length..^".tiles".Length])).ToList().Count);
    }

    private static void CheckDescription(BenefitSource source)
    {
        source.Init();
        source.newBenefit.benefit?.Init();
        try
        {
            source.GetDescription();
        }
        catch (FormatException)
        {
            throw source.Mistake("its description has a placeholder that nothing fills");
        }
    }

    private static void Row(string name, int count) => Console.WriteLine($"{name}\t{count}");
}

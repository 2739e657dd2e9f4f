using System.Collections.Concurrent;

namespace AssetGen;

/// <summary>Lists every generation job and runs them in parallel; each job owns its own files and seeds.</summary>
internal static class Generator
{
    public static void Run(AssetWriter writer)
    {
        Gfx.LoadFonts(writer.Root);
        var jobs = new List<Action>();
        Characters.AddJobs(jobs, writer);
        Icons.AddJobs(jobs, writer);
        Backgrounds.AddJobs(jobs, writer);
        Forts.AddJobs(jobs, writer);
        Effects.AddJobs(jobs, writer);
        Specials.AddJobs(jobs, writer);
        Screens.AddJobs(jobs, writer);
        UiKit.AddJobs(jobs, writer);
        PowerUpArt.AddJobs(jobs, writer);
        HomeArt.AddJobs(jobs, writer);
        PartyEditArt.AddJobs(jobs, writer);
        Sounds.AddJobs(jobs, writer);
        Texts.AddJobs(jobs, writer);
        MenuArt.AddJobs(jobs, writer);
        BattleArt.AddJobs(jobs, writer);
        ResultArt.AddJobs(jobs, writer);

        // Long jobs (music, wide backgrounds) are listed first so they start early.
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            job => job());
    }
}

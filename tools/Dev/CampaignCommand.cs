/*
 * Plays a simulated account day by day and reports whether its progress keeps the intended pace.
 * Run prints a row per day with any new troubles, then milestones, fights and the ledger, all read
 * from the one Chronicle that the campaign fills as it plays. The exit code is 0 when no faults
 * are found and 1 otherwise, so scripts can use it.
 */
using Fivefold.Formulas;

namespace Fivefold.Dev;

public sealed class CampaignCommand : ICommand
{
    /// <summary>
    /// The columns line up with the field widths in Print, so change both together.
    /// </summary>
    private const string Headings =
        "day level  experience  stage team    power       gold   gems devil endless  gear      runes relics nodes";

    public string Usage => "campaign --days N [--seed S] [--class C]";

    public string Summary => "Plays a new account, three half-hours a day, and holds it against the intended pace.";

    public int Run(Arguments arguments)
    {
        var (days, name) = (arguments.Number("days"), arguments.Option("class") ?? nameof(HeroClass.Warrior));
        // TryParse also accepts numbers and enum members that are not playable classes, so the
        // name must be among HeroTypes.Classes as well.
        if (days < 1 || !Enum.TryParse(name, ignoreCase: true, out HeroClass hero) || !HeroTypes.Classes.Contains(hero))
            throw arguments.Wrong();

        using var campaign = new Campaign(hero, arguments.Number("seed", 1));
        Console.WriteLine(Headings);
        var chronicle = campaign.Chronicle;
        for (var day = 0; day < days; day++)
        {
            // Troubles accumulate over the whole campaign; remembering the count lets each day
            // print just its own.
            var known = chronicle.Troubles.Count;
            Print(campaign.PlayDay());
            foreach (var trouble in chronicle.Troubles.Skip(known)) Console.WriteLine(trouble);
        }

        PrintMilestones(chronicle);
        PrintFights(chronicle);
        PrintLedger(chronicle.Ledger);

        // The pace is judged at the end of the last day played, so a short run is measured against
        // that moment.
        var faults = chronicle.Faults(Moment.EndOfDay(days)).ToList();
        Console.WriteLine(faults.Count == 0 ? "\nThe pace holds." : "\n" + string.Join('\n', faults));
        return faults.Count == 0 ? 0 : 1;
    }

    private static void Print(Standing day) => Console.WriteLine(
        $"{day.Day,3} {day.Level,5} {day.Experience,11:N0} {day.Stage,6} {day.TeamSize,4} {day.Power,8} {day.Gold,10:N0} " +
        $"{day.Gems,6} {day.DevilFloors,5} {day.EndlessFloor,7} {day.Grade,4:0.0}+{day.Enhancement,-4:0.0} " +
        $"{day.RuneLevels,6} {day.Relics,6} {day.Nodes,5}");

    private static void PrintMilestones(Chronicle chronicle)
    {
        Console.WriteLine($"\n{"milestone",-26}{"met (day, minutes played)",-28}due");
        // A dash marks a milestone not reached.
        foreach (var goal in Milestone.Pace)
            Console.WriteLine($"{goal.Name,-26}{(chronicle.Reached.TryGetValue(goal, out var met) ? met : "-"),-28}{goal.Due}");
    }

    private static void PrintFights(Chronicle chronicle)
    {
        Console.WriteLine();
        foreach (var (kind, (won, fought)) in chronicle.Fights) Console.WriteLine($"{kind,-26}{won} of {fought}");
    }

    private static void PrintLedger(Ledger ledger)
    {
        Console.WriteLine();
        foreach (var account in Ledger.Accounts)
        {
            Console.WriteLine($"{account,-15} + {Shares(ledger.Entries(account, isIncome: true))}");
            // The pattern matches a list with at least one entry, so an account that spent nothing
            // gets no minus line.
            if (ledger.Entries(account, isIncome: false) is [_, ..] spent) Console.WriteLine($"{"",-15} - {Shares(spent)}");
        }

        static string Shares(List<(string Activity, long Amount)> entries)
        {
            // An activity with 50 of a total of 200 shows as 25%. With no entries the total is 0,
            // but then no share is computed, so nothing divides by zero.
            var total = entries.Sum(entry => entry.Amount);
            var shares = entries.Select(entry => $"{entry.Activity} {100.0 * entry.Amount / total:0}%");
            return $"{total:N0}: {string.Join(", ", shares)}";
        }
    }
}

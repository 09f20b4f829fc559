/// <summary>How long the player was away, as the term the daily reward card shows and its numbers.</summary>
public static class AwayTime
{
    /// <summary>
    /// The term and its numbers for the time from <paramref name="since"/> to <paramref name="now"/>: calendar years and
    /// days from a year on, days and hours from a day on, else hours and minutes; a zero second unit is left out.
    /// </summary>
    public static (string Term, object[] Arguments) Term(DateTime since, DateTime now)
    {
        TimeSpan away = now > since ? now - since : TimeSpan.Zero;
        int years = WholeYears(since, now);
        if (years > 0)
        {
            int days = (now - since.AddYears(years)).Days;
            return days > 0 ? ("Away for {0} yr {1} d", [years, days]) : ("Away for {0} yr", [years]);
        }

        if (away.Days > 0)
        {
            return away.Hours > 0 ? ("Away for {0} d {1} h", [away.Days, away.Hours]) : ("Away for {0} d", [away.Days]);
        }

        if (away.Hours > 0)
        {
            return away.Minutes > 0 ? ("Away for {0} h {1} min", [away.Hours, away.Minutes]) : ("Away for {0} h", [away.Hours]);
        }

        return away.Minutes > 0 ? ("Away for {0} min", [away.Minutes]) : ("Away for under a minute", []);
    }

    // Whole calendar years: 14 March to 14 March of the next year is one, to 13 March none.
    private static int WholeYears(DateTime since, DateTime now)
    {
        if (now <= since)
        {
            return 0;
        }

        int years = now.Year - since.Year;
        return years > 0 && since.AddYears(years) > now ? years - 1 : years;
    }
}

/*
 * Checks how the game settles on a date and when it announces a new day. The time comes from the
 * Date header of the configured hosts, asked in order, or from the device when there are none;
 * tests then move the device clock or change a host's answer and watch the verified state, the
 * current time and the daily hooks. TimeHost plays the time server on a real socket, so waits for
 * an answer use RunUntil rather than a fixed number of seconds.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jigsaw.Game.Tests.Core;

public sealed class TrustedClockTests
{
    static TimeCorrectionTool Trusted => TimeCorrectionTool.Instance;

    [Fact]
    public void The_clock_follows_the_first_host_with_a_date_and_midnight_runs_the_daily_hooks_once()
    {
        using TimeHost silent = new(), host = new() { Date = new DateTimeOffset(2031, 5, 6, 23, 59, 0, TimeSpan.Zero) };
        using HeadlessGame game = Start(silent, host);
        // Holds the day seen at each run of the hook, so a second run on the same day would show
        // as a repeated number.
        List<int> days = [];
        Trusted.RegisterDailyMission(() => days.Add(TimeCorrectionTool.CurrentTime.Day));

        game.RunUntil(() => Trusted.IsVerified);
        // The host said 23:59:00, so 55 seconds stay within the 6th and the ten after them cross
        // midnight.
        game.Run(55);
        Assert.Equal([6], days);

        game.Run(10);
        Assert.Equal([6, 7], days);
        Assert.True(game.Log.Contains($"Update time on {silent.Address} failed: Online Time get error"));
    }

    [Fact]
    public void Without_an_answer_the_device_time_stands_until_a_retry_succeeds()
    {
        using var host = new TimeHost();
        using HeadlessGame game = Start(host);

        // Stops at either outcome, so a wrongly verified clock fails the next assertion instead of
        // running into the wait's limit.
        game.RunUntil(() => Trusted.IsVerified || game.Log.Contains("gonna retry"));
        Assert.Equal((false, Clock.Now), (Trusted.IsVerified, TimeCorrectionTool.CurrentTime));

        // The server reads Date afresh for each request, so the next retry gets this answer
        // without a restart of the host.
        host.Date = new DateTimeOffset(2031, 5, 6, 12, 0, 0, TimeSpan.Zero);
        game.RunUntil(() => Trusted.IsVerified);
        Assert.Equal(new DateTime(2031, 5, 6), Trusted.Today.Date);
    }

    [Fact]
    public void Offline_play_is_verified_and_many_returns_leave_one_sleeper()
    {
        using HeadlessGame game = HeadlessGame.Empty();
        game.RunUntil(() => Trusted.IsVerified);
        // The expected two days are the current one, for which a hook registered after
        // verification still runs, and the one brought by the 24 hours added at the fifth return.
        int days = 0, verifications = 0;
        Trusted.RegisterDailyMission(() => days++);
        Trusted.RegisterMissionOnTimeVerified(() => verifications++, MissionType.Constant);

        // More than there are workers: if each left a sleeper behind, none would be free to verify.
        for (int returns = 1; returns <= 3 * ThreadTool.MAX_TASK_COUNT; returns++)
        {
            game.Minimise();
            game.Time.Advance(TimeSpan.FromHours(returns == 5 ? 24 : 0));
            game.Restore();
            // Each return has to be verified before the next begins. The Constant registration
            // stays in place, so one callback counts them all.
            game.RunUntil(() => verifications == returns);
        }

        Assert.Equal(2, days);
    }

    [Theory]
    [InlineData(7)] // The machine slept through the night.
    [InlineData(6)] // The player put the device's clock forward.
    public void When_the_device_clock_jumps_a_day_under_an_open_window_the_host_decides(int trueDay)
    {
        using var host = new TimeHost { Date = new DateTimeOffset(2031, 5, 6, 12, 0, 0, TimeSpan.Zero) };
        using HeadlessGame game = Start(host);
        game.RunUntil(() => Trusted.IsVerified);
        game.Run(1);

        // The host's date is changed before the device clock jumps, so whenever the jump makes the
        // game ask again, it gets the new answer. For trueDay 6 the device is a day ahead and has
        // to be overruled.
        host.Date = new DateTimeOffset(2031, 5, trueDay, 13, 0, 0, TimeSpan.Zero);
        game.Time.AdjustTime(game.Time.GetUtcNow().AddDays(1));
        game.Run(15);

        Assert.Equal((trueDay, trueDay), (Trusted.Today.Day, TimeCorrectionTool.CurrentTime.Day));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_device_clock_set_to_another_day_under_an_open_window_brings_that_day_within_seconds(int days)
    {
        using HeadlessGame game = HeadlessGame.Empty();
        game.RunUntil(() => Trusted.IsVerified);
        List<DateTime> newDays = [];
        Trusted.RegisterDailyMission(() => newDays.Add(TimeCorrectionTool.CurrentTime.Date));

        // With no host to ask, the device's date is the only authority, and a step backwards
        // counts as a new day too: -2 gives 10 March and then 8 March.
        game.Time.DateShift = TimeSpan.FromDays(days);
        game.Run(3);

        DateTime first = new(2026, 3, 10);
        Assert.Equal([first, first.AddDays(days)], newDays);
        Assert.Equal(first.AddDays(days), Trusted.Today.Date);
    }

    // Each starts early on a day on which the clocks change, or on the eve of a day that begins when they do.
    [Theory]
    [InlineData("Pacific/Auckland", "2027-09-25T13:00:00Z", "2027-09-26T11:00:00Z")] // 02:00 becomes 03:00.
    [InlineData("Pacific/Auckland", "2027-04-03T12:00:00Z", "2027-04-04T12:00:00Z")] // 03:00 becomes 02:00.
    [InlineData("Europe/Berlin", "2027-03-28T00:00:00Z", "2027-03-28T22:00:00Z")]
    [InlineData("Europe/Berlin", "2027-10-30T23:00:00Z", "2027-10-31T23:00:00Z")]
    [InlineData("America/Santiago", "2027-09-04T16:00:00Z", "2027-09-05T04:00:00Z")] // Midnight becomes 01:00.
    [InlineData("America/Havana", "2027-11-06T16:00:00Z", "2027-11-07T04:00:00Z")] // 01:00 becomes midnight again.
    public void The_new_day_comes_within_a_second_of_local_midnight_whatever_the_clocks_do_that_night(
        string zone, string start, string dayBegins)
    {
        using HeadlessGame game = HeadlessGame.Empty(new()
        {
            StartTime = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture),
            TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone),
        });
        game.RunUntil(() => Trusted.IsVerified);
        List<DateTime> newDays = [];
        Trusted.RegisterDailyMission(() => newDays.Add(Clock.UtcNow));

        // The start of the day is given in UTC because local arithmetic misleads on these nights.
        // In the first Auckland case the game starts at 01:00 local time and midnight is 22 hours
        // away, not 23, as one hour is skipped.
        DateTime begins = DateTimeOffset.Parse(dayBegins, CultureInfo.InvariantCulture).UtcDateTime;
        // Leaps to five seconds before midnight, so the eight seconds that follow are played at
        // normal pace and end three seconds into the new day.
        game.Time.Advance(begins - Clock.UtcNow - TimeSpan.FromSeconds(5));
        game.Run(8);

        // The first entry is the run for the day on which the hook was registered; the second is
        // the midnight under test.
        Assert.Equal(2, newDays.Count);
        Assert.InRange((newDays[1] - begins).TotalSeconds, 0, 1.5);
    }

    [Theory]
    [InlineData("9999-12-31T23:59:00Z", "9999-12-31 23:59")]
    [InlineData("9998-01-01T00:00:00Z", "9998-01-01 00:00")]
    [InlineData("0002-12-31T23:59:00Z", "0002-12-31 23:59")]
    public void A_clock_outside_the_dates_that_the_game_can_count_with_stops_the_start_with_one_line(string start, string reads)
    {
        using var game = new HeadlessGame(new() { StartTime = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture) });

        // The start is refused through an exit request, not an exception, so the test waits for
        // the request and compares its whole text.
        game.RunUntil(() => game.Stage.ExitRequest is not null);

        Assert.Equal(
            $"The clock reads {reads}, outside the dates that the game can count with, 0003-01-01 to 9997-12-31. "
                + "Set it right and start the game again.",
            game.Stage.ExitRequest!.Problem);
    }

    [Fact]
    public void On_the_last_day_that_it_can_count_with_the_game_starts_and_plays_on_past_midnight()
    {
        using Player player = Player.PastTheTutorial(new() { StartTime = new(9997, 12, 31, 23, 58, 0, TimeSpan.Zero) });
        Assert.Equal(new(9997, 12, 31), Trusted.Today.Date);

        // 150 seconds from 23:58 lead past midnight into the first day that can't be counted with.
        // The current time then stays at the last usable moment, and the warning is logged once,
        // not on every frame.
        player.Wait(150);

        Assert.Equal(TimeCorrectionTool.LastUsableTime, TimeCorrectionTool.CurrentTime);
        Assert.Single(player.Game.Log.Entries, entry => entry.Text.StartsWith("The clock reads 9998-01-01 00:", StringComparison.Ordinal));
        // Opening the gallery shows that the interface still responds with the time held still.
        player.Click("Button_down/gallery").WaitFor("GalleryLayer");
    }

    /// <summary>
    /// The order of the arguments is the order in which the game asks the hosts.
    /// </summary>
    static HeadlessGame Start(params TimeHost[] hosts) =>
        HeadlessGame.Empty(new() { Settings = new() { TimeHosts = [.. hosts.Select(host => host.Address)] } });

    /// <summary>An HTTP server on loopback. It is written by hand because HttpListener always sends the real date.</summary>
    sealed class TimeHost : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so several hosts can run side by side. The
        /// real port is known only after Start, which the constructor calls before anyone can read
        /// Address.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public TimeHost()
        {
            listener.Start();
            // The task is not awaited. Dispose closes the listener, which makes the pending accept
            // throw and so ends the endless loop.
            _ = Task.Run(Serve);
        }

        /// <summary>
        /// Null leaves the header out, which makes a host that answers but tells no time.
        /// </summary>
        public DateTimeOffset? Date { get; set; }

        public string Address => $"http://{listener.LocalEndpoint}/";

        public void Dispose() => listener.Dispose();

        async Task Serve()
        {
            while (true)
            {
                using TcpClient client = await listener.AcceptTcpClientAsync();
                var request = new StreamReader(client.GetStream());
                // Reads up to the blank line that ends the request's headers. A closed connection
                // gives null, which ends the loop as well.
                while (await request.ReadLineAsync() is { Length: > 0 }) { }
                // The R format converts to UTC and writes the form that HTTP prescribes, such as
                // "Tue, 06 May 2031 23:59:00 GMT".
                string header = Date is { } date ? $"Date: {date:R}\r\n" : "";
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{header}Content-Length: 0\r\n\r\n"));
            }
        }
    }
}

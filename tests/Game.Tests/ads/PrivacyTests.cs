/*
 * Boots the game to the home screen with consent accepted, declined or already stored, and checks
 * what was collected, sent and requested. BootToHome deals with the consent dialog, then
 * ReturnAdClickedAndClosed produces a return advertisement with a click, which gives the
 * analytics, attribution and social code something to report. Tests that span several runs quit
 * the host before each Relaunch, so that whatever the next run knows must come from disk. A copy
 * without the data folder writes no platform log, so its behaviour is read from Logs instead.
 */
using Game.Ads;
using Game.App;
using Game.App.Scenes;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;
using Platform.Common;
using Platform.Consent;
using Platform.Mediation;

namespace Game.Tests.Ads;

/// <summary>What the game sends with and without the player's consent, read from the platform log as a run leaves it.</summary>
public class PrivacyTests : AdsTest
{
    private static PlatformSettings Quick() => Fast(s =>
    {
        s.mobileAds.initSeconds = 0.1f;
        s.mobileAds.loadSeconds = 0.2f;
        s.mobileAds.adSeconds = 1f;
    });

    /// <summary>
    /// True or false waits for the dialog and presses the matching button. Null presses nothing, so
    /// the home screen is reached only if the dialog does not hold up the boot; callers pass it
    /// when an earlier run has stored an answer.
    /// </summary>
    private void BootToHome(bool? accept)
    {
        GameBoot.RegisterAll();
        PlatformSettings.Use(Quick());
        SceneManager.LoadScene(BootScene.Name);
        if (accept is bool yes)
        {
            Host.StepUntil(() => UIQuery.Find<Button>(ConsentDialog.AcceptButtonName) != null, 5f, Dt);
            Assert.True(UIQuery.PressButton(yes ? ConsentDialog.AcceptButtonName : ConsentDialog.DeclineButtonName));
        }
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home, 10f, Dt);
        // The wait can also end by running out of time, so the scene is checked once more.
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Host.StepSeconds(1f, Dt);
    }

    // Away from the window long enough to count as leaving the game, then back: a return advertisement, clicked and closed.
    private void ReturnAdClickedAndClosed()
    {
        Host.Focus(false);
        Host.StepSeconds(1.5f, Dt);
        Host.Focus(true);
        Host.Step(3, Dt);
        Assert.True(UIQuery.Find<Button>(AdOverlay.BodyName)!.Press());
        // The overlay has to run its full length before it can be closed; the extra Dt carries the
        // wait past the boundary.
        Host.StepSeconds(PlatformSettings.Current.mobileAds.adSeconds + Dt, Dt);
        Assert.True(CloseButton!.Press());
        Host.StepSeconds(1f, Dt);
    }

    /// <summary>
    /// The fragment matches the request lines of both mediation and mobile-ads, so a check over the
    /// result covers both.
    /// </summary>
    private static string[] Requests(IEnumerable<string> log) => log.Where(l => l.Contains(": request ")).ToArray();

    [Fact]
    public void A_declined_run_and_the_next_collect_nothing_send_no_attribution_or_social_event_and_ask_only_non_personalised()
    {
        BootToHome(accept: false);
        ReturnAdClickedAndClosed();
        Host.Quit();
        Relaunch();
        // No answer is given this time: the decline from the first run has to be read back.
        BootToHome(accept: null);
        Assert.Null(UIQuery.Find<Button>(ConsentDialog.AcceptButtonName));
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(null);
        WatchAndClose();
        // Six seconds take the next return past the five-second quiet period that follows a
        // rewarded close.
        Host.StepSeconds(6f, Dt);
        ReturnAdClickedAndClosed();

        var log = PlatformLog.ReadLines();
        // The log carries over the relaunch: one return advertisement in the first run, then a
        // rewarded and a return one in the second.
        Assert.Equal(3, log.Count(l => l.Contains(": impression ")));
        Assert.DoesNotContain(log, l => l.Contains("analytics: collection on") || l.Contains("analytics: event")
            || l.Contains("attribution:") || l.Contains("social: app"));
        var requests = Requests(log);
        Assert.Contains(requests, l => l.Contains("mediation: request rewarded"));
        Assert.Contains(requests, l => l.Contains("mobile-ads: request interstitial"));
        // This would also pass on an empty list, so the two checks before it matter: they prove
        // that both kinds of request were made.
        Assert.All(requests, l => Assert.EndsWith(" non-personalised", l));
        Assert.DoesNotContain(Logs, l => l.Text.Contains("no advertisements this run"));
    }

    [Fact]
    public void Accepting_turns_collection_attribution_and_social_events_on_from_then()
    {
        GameBoot.RegisterAll();
        PlatformSettings.Use(Quick());
        // Booted by hand and not through BootToHome, because the log has to be read while the
        // dialog is still unanswered.
        SceneManager.LoadScene(BootScene.Name);
        Host.StepUntil(() => UIQuery.Find<Button>(ConsentDialog.AcceptButtonName) != null, 5f, Dt);
        // The number of lines at this moment also serves as the mark from which the later lines
        // are counted as written after the answer.
        var asked = PlatformLog.ReadLines();
        Assert.DoesNotContain(asked, l => l.Contains("collection on") || l.Contains("social: app"));
        Assert.All(Requests(asked), l => Assert.EndsWith(" non-personalised", l));

        Assert.True(UIQuery.PressButton(ConsentDialog.AcceptButtonName));
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home, 10f, Dt);
        Host.StepSeconds(1f, Dt);
        Game.Ads.AdmobAdsManager.Instance.SetActiveForeground();
        ReturnAdClickedAndClosed();

        var after = PlatformLog.ReadLines().Skip(asked.Length).ToArray();
        Assert.Contains(after, l => l.EndsWith("analytics: collection on"));
        Assert.Contains(after, l => l.EndsWith("social: app activated"));
        Assert.Contains(after, l => l.Contains("analytics: event ad_impression ad_platform=Android"));
        Assert.Contains(after, l => l.Contains("attribution: revenue admob"));
        Assert.Contains(after, l => l.Contains("social: app event EVENT_NAME_AD_CLICK"));
        // Requires at least one personalised request, without which the check on the next line
        // could pass with nothing to look at. The log is printed on failure.
        Assert.True(after.Any(l => l.Contains("mobile-ads: request ") && !l.EndsWith("non-personalised")), string.Join("\n", after));
        Assert.All(Requests(after), l => Assert.False(l.EndsWith("non-personalised"), l));
    }

    [Fact]
    public void A_copy_that_does_not_own_the_data_folder_reads_the_consent_but_writes_neither_it_nor_the_platform_log()
    {
        string consentFile = Path.Combine(Host.DataDir, ConsentInformation.FileName);
        string instanceLock = Path.Combine(Host.DataDir, DataFolderLock.FileName);
        // The first copy lives as long as the returned stream is open; disposing it frees the lock
        // file.
        FileStream HoldAsTheFirstCopy() => new(instanceLock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        // Must be called while the first copy's stream is open, and before the boot, so that the
        // whole run counts as the second copy.
        void StartAsTheSecondCopy()
        {
            Assert.Equal(DataFolderLock.Outcome.HeldByAnotherCopy, DataFolderLock.TryAcquire(out _));
            SaveNotice.SecondCopy();
        }
        try
        {
            // The first copy has not been answered yet: the second one asks, and its answer holds for its run alone.
            using (HoldAsTheFirstCopy())
            {
                StartAsTheSecondCopy();
                BootToHome(accept: true);
                ReturnAdClickedAndClosed();
                Assert.False(File.Exists(consentFile));
                Assert.False(File.Exists(PlatformLog.FilePath));
                // The platform log is not written in this run, so the evidence comes from Logs.
                Assert.Contains(Logs, l => l.Text.Contains("analytics: collection on"));
                Assert.Contains(Logs, l => l.Text.Contains("mobile-ads: request ") && !l.Text.EndsWith("non-personalised"));
                Host.Quit();
            }

            // The owning copy asks for itself and keeps its answer; a second copy after it reads that answer.
            DataFolderLock.Release();
            Relaunch();
            // The dialog must appear again here, since the second copy's acceptance was never
            // stored.
            BootToHome(accept: false);
            Host.Quit();
            // Both snapshots are taken after the owner has quit; the comparison at the end shows
            // that the later second copy changed neither file.
            string kept = File.ReadAllText(consentFile);
            var sent = PlatformLog.ReadLines();
            Relaunch();
            // Cleared so that the lines found below can come only from this run and not from the
            // two before it.
            lock (Logs) Logs.Clear();
            using (HoldAsTheFirstCopy())
            {
                StartAsTheSecondCopy();
                BootToHome(accept: null);
                Assert.Null(UIQuery.Find<Button>(ConsentDialog.AcceptButtonName));
                ReturnAdClickedAndClosed();
                Assert.Contains(Logs, l => l.Text.Contains("mobile-ads: request ") && l.Text.EndsWith("non-personalised"));
                // A new run says again what it leaves unwritten.
                Assert.Contains(Logs, l => l.Text.Contains($"{PlatformLog.FileName} is not written by this one"));
            }
            Assert.Equal(kept, File.ReadAllText(consentFile));
            Assert.Equal(sent, PlatformLog.ReadLines());
        }
        finally { DataFolderLock.Release(); }
    }
}

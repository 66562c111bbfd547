/*
 * Simulates a consent service in two steps that share Status: the info update decides whether a
 * form is required, and the form step can then turn Required into Obtained. Both answer after
 * AnswerSeconds and change Status before calling back, so callbacks can read CanRequestAds.
 */
namespace Crackline.Engine.Sdk.Ads.Admob;

/// <summary>The consent service on the desktop: answers with the configured outcome.</summary>
public sealed class SimulatedConsent(ConsentSimulationSettings settings) : IConsentSdk
{
    public const string ServiceName = "consent";

    public ConsentSimulationSettings Settings { get; } = settings;
    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;
    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> done)
    {
        ServiceRecorder.Record(ServiceName, "requestInfoUpdate", ("underAge", request.TagForUnderAgeOfConsent),
            ("debugGeography", request.DebugGeography), ("testDevices", request.TestDeviceHashedIds.Count));
        SdkScheduler.After(Settings.AnswerSeconds, () =>
        {
            // Reachability is checked when the answer is due, not when asked, and a lost
            // connection outranks the configured outcome.
            ConsentError? error = !SdkDevice.Reachable ? new ConsentError(2, "no connection")
                : Settings.Outcome == ConsentOutcome.UpdateError ? new ConsentError(1, "consent information could not be updated") : null;
            // An error keeps the earlier status. Outcomes other than NotRequired, including
            // FormError and AdsNotAllowed, become Required here.
            if (error is null) Status = Settings.Outcome == ConsentOutcome.NotRequired ? ConsentStatus.NotRequired : ConsentStatus.Required;
            ServiceRecorder.Record(ServiceName, "infoUpdated", ("error", error?.Message), ("status", Status));
            done(error);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed)
    {
        ServiceRecorder.Record(ServiceName, "loadAndShowFormIfRequired");
        SdkScheduler.After(Settings.AnswerSeconds, () =>
        {
            ConsentError? error = null;
            // Without a required form this ends with no error. AdsNotAllowed also ends with no
            // error but stays Required, so callers must check CanRequestAds, not just the error.
            if (Status == ConsentStatus.Required)
            {
                if (Settings.Outcome == ConsentOutcome.FormError) error = new ConsentError(3, "the consent form could not be shown");
                else if (Settings.Outcome == ConsentOutcome.Obtained) Status = ConsentStatus.Obtained;
            }
            ServiceRecorder.Record(ServiceName, "formDismissed", ("error", error?.Message), ("status", Status), ("canRequestAds", CanRequestAds));
            dismissed(error);
        });
    }
}

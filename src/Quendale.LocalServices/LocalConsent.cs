/*
 * Decides whether adverts may be requested from an answer held in memory and stored on the device.
 * Update loads the stored answer, and the form asks only while there is none, so Update has to
 * finish first or an answered question is put again.
 */
using Quendale.LocalServices.Sheets;
using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>Where a form is required, shows it until it has been answered, and keeps the answer.</summary>
internal sealed class LocalConsent(FolderStore device, bool isRequired) : IConsentClient
{
    private const string Collection = "device";
    private const string Document = "consent";
    private const string Field = "Adverts";

    private bool? answer;

    public bool CanRequestAds => !isRequired || answer == true;

    public void Update(Action<string?> done) => device.Get(Collection, Document, snapshot =>
    {
        // A missing document, a failed read and an unreadable value all become null, which counts
        // as unanswered.
        answer = bool.TryParse(snapshot?.Fields?.GetValueOrDefault(Field), out bool kept) ? kept : null;
        done(null);
    });

    public void LoadAndShowFormIfRequired(Action<string?> dismissed)
    {
        if (!isRequired || answer is not null)
        {
            Background.FrameThread(() => dismissed(null));
            return;
        }

        QuestionSheet.AskConsent(given =>
        {
            // The back key gives null, which is not stored, so the next call asks again.
            if ((answer = given) is not null)
                device.Set(Collection, Document, new Dictionary<string, string> { [Field] = $"{given}" });
            dismissed(null);
        });
    }
}

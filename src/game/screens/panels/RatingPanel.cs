using Carom.Manager;
using Carom.Services;

namespace Carom.Panels;

/// <summary>
/// The prompt to rate the game, between a won level and the next. One to three stars are only noted; four or five
/// open the store's review. Whatever happens, the panel closes and play goes on.
/// </summary>
public sealed partial class RatingPanel : Panel
{
    private const int StoreRating = 4;

    public UiImage?[] starsImages = [];
    public UiButton? rateButton;
    public UiButton? closeButton;

    /// <summary>The prompt may show at the next level change.</summary>
    public bool allow = true;

    private IStoreReview? _reviewManager;
    private ReviewTicket? _reviewInfo;
    private int _stars = 5;

    public int Stars => _stars;

    /// <summary>The review service; the platform's unless a test hands in another.</summary>
    public static Func<IStoreReview> ReviewService { get; set; } = () => ServiceHub.StoreReview;

    public void SetStars(int stars)
    {
        _stars = stars;
        for (var index = 0; index < starsImages.Length; index++)
        {
            if (starsImages[index] is { } image)
                image.color = image.color.WithAlpha(index < stars ? 1 : 0);
        }

        if (stars == 0)
            return;
        // A chosen rating can only be sent.
        rateButton?.SceneObject.SetActive(true);
        closeButton?.SceneObject.SetActive(false);
    }

    public void SendRating()
    {
        Log.Info(string.Format("Send {0} stars", _stars));
        if (_stars < StoreRating)
        {
            GlobalVariable.GameData.Rated = true;
            Utils.Util.SaveGameData();
            Continue();
            return;
        }

        StartRoutine(Review());
    }

    protected override void Awake()
    {
        SetStars(0);
        _reviewManager = ReviewService();
        rateButton?.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.PlayClickSound();
            SendRating();
        });
        closeButton?.OnClick.AddListener(Continue);
        rateButton?.SceneObject.SetActive(false);
    }

    private System.Collections.IEnumerator Review()
    {
        var request = _reviewManager!.RequestReviewFlowAsync();
        yield return Wait.For(request);
        var (ticket, error) = request.Result;
        if (error != ReviewErrorCode.NoError || ticket == null)
        {
            Log.Error(error.ToString());
            Continue();
            yield break;
        }

        _reviewInfo = ticket;
        var launch = _reviewManager.LaunchReviewFlowAsync(_reviewInfo);
        yield return Wait.For(launch);
        _reviewInfo = null;
        if (launch.Result != ReviewErrorCode.NoError)
        {
            Log.Error(launch.Result.ToString());
            Continue();
            yield break;
        }

        Log.Info("Rated");
        GlobalVariable.GameData.Rated = true;
        Utils.Util.SaveGameData();
        Continue();
        yield return null;
    }

    private void Continue()
    {
        Hide();
        GameManager.Instance?.NextLevel();
    }
}

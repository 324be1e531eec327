namespace Kurunoki.Game.Services;

/// <summary>The operating system's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Offers a text, a link and an image file to the user's apps.</summary>
    void Share(string text, string link, string imagePath);
}

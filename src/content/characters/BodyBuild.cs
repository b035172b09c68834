namespace Carom.Content;

public enum BodyBuild
{
    Regular,
    Slim,

    /// <summary>Broad and thick-limbed.</summary>
    Stocky,

    /// <summary>A round belly and heavy limbs.</summary>
    Big,
}

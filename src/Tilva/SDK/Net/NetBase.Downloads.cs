/*
 * Fetches pictures and videos for callers that wait on a callback. Each public method starts a
 * routine on the shared host; it waits for the transfer to end, then hands over the result, or
 * null on failure. LoadSprite is built on LoadTexture and only converts the picture, so download
 * errors are handled and logged in one place.
 */
using System.Collections;

namespace Tilva;

/// <summary>Downloads of pictures and videos for the ad mediation: no retry.</summary>
public abstract partial class NetBase
{
    public void LoadTexture(string _url, Dl_OnLoadTexture? _onLoadTexture)
        => m_routineHost.StartCoroutine(IELoadTexture(_url, _onLoadTexture));

    public void LoadSprite(string _url, float _pixelsPerUnit, Dl_OnLoadSprite? _onLoadSprite)
        => LoadSprite(_url, _pixelsPerUnit, new Vector2(0.5f, 0.5f), _onLoadSprite);

    public void LoadSprite(string _url, float _pixelsPerUnit, Vector2 _pivot, Dl_OnLoadSprite? _onLoadSprite)
        => LoadTexture(_url, texture =>
        {
            // Pixels per unit divides the picture's size below, so zero or less is reported as a
            // failure.
            if (texture is null || _pixelsPerUnit <= 0)
            {
                _onLoadSprite?.Invoke(null);
                return;
            }
            // Pixels become world units: a picture 200 pixels wide at 100 pixels per unit is 2
            // units wide.
            _onLoadSprite?.Invoke(Sprite.FromImage("tilva:" + _url, texture.m_bytes,
                texture.m_width / _pixelsPerUnit, texture.m_height / _pixelsPerUnit, _pivot));
        });

    public void LoadVideo(string _urlVideo, Dl_OnLoadVideo _onLoadVideo)
        => m_routineHost.StartCoroutine(IELoadVideo(_urlVideo, _onLoadVideo));

    private IEnumerator IELoadTexture(string _url, Dl_OnLoadTexture? _onLoadTexture)
    {
        var transfer = NetTransport.Get(_url, false);
        yield return new WaitForTask(transfer);
        yield return null;
        // The task has ended by now, so reading Result does not block the main thread.
        var result = transfer.Result;
        // Bytes that arrive but cannot be read as an image also give null, and the warning tells
        // the two cases apart.
        var texture = result.m_isSuccess ? WebImage.FromBytes(result.m_data) : null;
        if (texture is null) Debug.LogWarning($"Tilva: a picture could not be downloaded ({(result.m_isSuccess ? "not a PNG image" : result.m_error)})");
        _onLoadTexture?.Invoke(texture);
    }

    private IEnumerator IELoadVideo(string _urlVideo, Dl_OnLoadVideo _onLoadVideo)
    {
        var transfer = NetTransport.Get(_urlVideo, false);
        yield return new WaitForTask(transfer);
        var result = transfer.Result;
        _onLoadVideo(result.m_isSuccess ? result.m_data : null);
    }
}

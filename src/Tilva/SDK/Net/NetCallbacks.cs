namespace Tilva;

/// <summary>A command's answer text ("" on failure) and the request's extra object.</summary>
public delegate void DL_OnReceive(string _onReceive, object? _object);

public delegate void Dl_OnLoadTexture(WebImage? _texture);

public delegate void Dl_OnLoadSprite(Sprite? _sprite);

public delegate void Dl_OnLoadVideo(byte[]? _video);

public delegate void Dl_OnEvents(bool _isActive);

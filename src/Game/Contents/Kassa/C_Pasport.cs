/*
 * Fills the page for one member and deals the stamps before the page slides in. StartGame gives
 * one random stamp the real country id and two others an id that matches no country, and C_Stamp
 * later compares that id with the controller's choice. When the right stamp comes down, it calls
 * DiectivStamp at the start of its move and ActivStamp at the end, which turns the faint outline
 * into a full print.
 */
namespace Game.Contents.Kassa;

/// <summary>
/// The passport page of the travelling member: cover colour, portrait, name, country and the faint
/// outline of the country's stamp; it hands the right stamp and two different wrong ones to the three stamps.
/// </summary>
public class C_Pasport : MonoBehaviour
{
    /// <summary>
    /// Rows are families and columns are members, both from 0, matching the order of the portrait
    /// arrays.
    /// </summary>
    private static readonly string[,] Names =
    {
        { "mr.Hippo", "ms.Hippo", "Jon", "Smanda" },
        { "mr.Crocodile", "ms.Crocodile", "Tomme", "Laura" },
        { "mr.Elephant", "ms.Elephant", "Nik", "Peppa" },
    };

    /// <summary>
    /// Indexed by country id, in the same order as the stamp and printing sprites.
    /// </summary>
    private static readonly string[] Countries =
    {
        "USA", "Brazil", "England", "France", "Russia", "Egypt",
        "OAE", "Tanzania", "China", "India", "Japan", "Australia",
    };

    public C_Stamp[] c_stamp = Array.Empty<C_Stamp>();

    public SpriteRenderer mh_pasportSpriteRenderer = null!;
    public Color[] pasportColor = Array.Empty<Color>();

    public SpriteRenderer mh_plyerSpriteRenderer = null!;
    public Sprite[] ms_playerSprite_0 = Array.Empty<Sprite>();
    public Sprite[] ms_playerSprite_1 = Array.Empty<Sprite>();
    public Sprite[] ms_playerSprite_2 = Array.Empty<Sprite>();

    public SpriteRenderer mh_stampSpriteRenderer = null!;
    public Sprite[] ms_stampSprite = Array.Empty<Sprite>();
    public Color _color = new(1f, 1f, 1f, 0.2f);

    public Sprite[] ms_printingSprite = Array.Empty<Sprite>();

    public TextLabel mh_textName = null!;
    public TextLabel mh_textCountry = null!;

    public List<C_Stamp> cl_usingStamp = new();
    public List<Sprite> ml_usingSprite = new();

    public void StartGame(int idCountry, int idPlayer, int idFamaly)
    {
        mh_pasportSpriteRenderer.color = pasportColor[Random.Range(0, pasportColor.Length)];

        // Members are counted from 1 and the arrays from 0, so member 3 reads column 2.
        var member = idPlayer - 1;
        var family = idFamaly switch
        {
            0 => ms_playerSprite_0,
            1 => ms_playerSprite_1,
            2 => ms_playerSprite_2,
            _ => null,
        };
        // Only members 1 to 4 have a portrait and a name; any other number leaves the page as it was.
        if (family is not null && member is >= 0 and < 4)
        {
            mh_plyerSpriteRenderer.sprite = family[member];
            mh_textName.text = Names[idFamaly, member];
        }

        mh_stampSpriteRenderer.sprite = ms_stampSprite[idCountry];
        // At an alpha of 0.2 the outline only hints at the right stamp; this also undoes the full
        // print of the previous page.
        _color = new Color(1f, 1f, 1f, 0.2f);
        mh_stampSpriteRenderer.color = _color;

        // Works on copies, because drawing without repeats removes entries and the arrays must
        // stay whole for the next page.
        ml_usingSprite.Clear();
        ml_usingSprite.AddRange(ms_printingSprite);
        cl_usingStamp.Clear();
        cl_usingStamp.AddRange(c_stamp);

        var right = cl_usingStamp[Random.Range(0, cl_usingStamp.Count)];
        var picture = ms_printingSprite[idCountry];
        right.StartGame(idCountry, picture);
        // The right picture leaves the pool before the wrong ones are drawn, so no wrong stamp can
        // show it. From 12 pictures, 11 remain for the first wrong stamp and 10 for the second.
        ml_usingSprite.Remove(picture);
        cl_usingStamp.Remove(right);
        // Two passes after the right stamp use up three stamps, so c_stamp needs at least three
        // entries; with fewer, the draw would index an empty list.
        for (var pass = 0; pass < 2; pass++)
        {
            var wrong = cl_usingStamp[Random.Range(0, cl_usingStamp.Count)];
            var other = ml_usingSprite[Random.Range(0, ml_usingSprite.Count)];
            // Country ids run from 0 to 11, so 100 can never equal the chosen one.
            wrong.StartGame(100, other);
            ml_usingSprite.Remove(other);
            cl_usingStamp.Remove(wrong);
        }

        if (idCountry is >= 0 and < 12) mh_textCountry.text = Countries[idCountry];
    }

    public void ActivStamp()
    {
        _color = new Color(1f, 1f, 1f, 1f);
        mh_stampSpriteRenderer.color = _color;
    }

    public void DiectivStamp()
    {
        // In C_Stamp, true means not being carried, so this ends any drag in progress. It does not
        // keep a stamp from being picked up again.
        foreach (var stamp in c_stamp) stamp._activ = true;
    }
}

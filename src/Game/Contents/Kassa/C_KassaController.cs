/*
 * Drives the desk as a chain in which each step arms the next: a collider is enabled, a press
 * disables it and starts a coroutine, and the end of that coroutine enables the next collider or
 * calls the next object. The register, ticket and stamps report back through DiectivKassa,
 * ActivPrindingCollider and DiectivPrinting. The chosen country, family and ticket count are held
 * here and handed to the passport page, and the stamps compare themselves with the country.
 * StartGame must run first, since it closes all colliders and resets the count.
 */
using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>
/// The ticket desk: the family steps up, the child opens the map and picks a country, the camera
/// swoops there and back, the price is paid at the register, the ticket is tapped, the printer
/// prints the passport page and the page is stamped; then the desk hands over to customs.
/// </summary>
public class C_KassaController : MonoBehaviour
{
    private static readonly HostLocal<C_KassaController?> mc_this_host = new();
    private static C_KassaController? mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    /// <summary>
    /// The desk whose StartGame ran first; a later desk takes its place only once that one is
    /// destroyed.
    /// </summary>
    public static C_KassaController? _this => mc_this;

    public C_GameMananger c_gameMananger = null!;
    public C_Kassa c_kassa = null!;
    public C_Pasport c_pasport = null!;
    public C_Ticket c_ticket = null!;
    public C_Player c_player = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;

    public Camera mh_camera = null!;
    public GameObject mh_maskaCollider = null!;
    public GameObject mh_mapButton = null!;
    public GameObject mh_kassaParent = null!;
    public GameObject mh_printingParent = null!;
    public C_Button[] mh_buttonCity = Array.Empty<C_Button>();
    public Collider mh_mapCollider = null!;
    public Collider mh_kassaCollider = null!;
    public Collider mh_printingCollider = null!;
    public TextLabel mh_textKassa = null!;
    public TextLabel mh_textTicket = null!;

    public Transform mh_map = null!;
    public Transform mh_pasport = null!;
    public Transform mh_printing = null!;
    public Transform mh_mapButtonAnim = null!;
    public Transform mh_kassaButtonAnim = null!;
    public Transform mh_printingButtonAnim = null!;

    public AnimationCurve _yMapPosStart = null!;
    public AnimationCurve _cameraSize = null!;
    public AnimationCurve _cameraSizeClik = null!;
    public AnimationCurve _cameraPosX = null!;
    public AnimationCurve _cameraPosY = null!;
    public AnimationCurve _textSize = null!;
    public AnimationCurve _pasportMove = null!;
    public AnimationCurve _printingMove = null!;
    public AnimationCurve ac_mapButtonScale = null!;
    public AnimationCurve ac_kassaButtonScale = null!;
    public AnimationCurve ac_kassaButtonScale_0 = null!;
    public AnimationCurve ac_printingButtonPosY = null!;

    public float _speed = 1.5f;

    /// <summary>
    /// The family index, which picks the row of names and the set of portraits in C_Pasport.
    /// </summary>
    public int _idPlayer;
    /// <summary>
    /// Payments completed since StartGame; it doubles as the number of the travelling member,
    /// counted from 1.
    /// </summary>
    public int _countTicket;
    /// <summary>
    /// Indexes mh_buttonCity here and the sprite arrays in C_Pasport, so all of them must keep the
    /// same country order.
    /// </summary>
    public int _idCountry;
    public int _cassaSuma;

    /// <summary>The price label's character size as built, before a long price is fitted to the board.</summary>
    private float m_priceCharacterSize;

    public void StartGame()
    {
        // Taken only once, with 0 meaning not yet taken: ShowPrice may shrink the label, and a
        // second StartGame would otherwise keep the shrunken size as the base.
        if (m_priceCharacterSize == 0f) m_priceCharacterSize = mh_textKassa.characterSize;
        // A reload of the game scene leaves the previous, destroyed desk behind in the static.
        if (mc_this is null || mc_this.IsDestroyed) mc_this = this;
        mh_map.localPosition = new Vector3(0f, 3f, -0.2f);
        ArmCountries(false);
        mh_mapCollider.enabled = false;
        mh_kassaCollider.enabled = false;
        mh_printingCollider.enabled = false;
        mh_textKassa.text = "";
        _countTicket = 0;
        mh_pasport.localPosition = new Vector3(-3f, 0.4f, -4.8f);
        mh_printing.localPosition = new Vector3(3f, 0f, -5.1f);
        c_ticket.StartGame();
        c_kassa.StartGame();
    }

    public void ActivRegistration(int id)
    {
        // Coroutines are started by name throughout, because StopCoroutine with a name finds only
        // those that were started by name.
        StopCoroutine(nameof(IEActivKassa));
        _idPlayer = id;
        StartCoroutine(nameof(IEActivKassa));
    }

    private IEnumerator IEActivKassa()
    {
        yield return ProgressPhase.Forward(_speed);
        c_player.StartKassa();
        yield return ProgressPhase.Forward(0.25f);
        // The map button takes presses only from here, after the player has been told to step up
        // and a pause has passed.
        mh_mapCollider.enabled = true;
        c_arrows.ActivArrow(mh_mapButton);
    }

    public void ActivMap()
    {
        StopCoroutine(nameof(IEMap));
        c_arrows.DiectivArrow();
        // The mask is on while the map and camera move, and goes off again when the countries or
        // the register can be pressed.
        mh_maskaCollider.SetActive(true);
        mh_mapCollider.enabled = false;
        StartCoroutine(nameof(IEAnimationMap));
    }

    private IEnumerator IEAnimationMap()
    {
        // Playing the curve forwards and then backwards brings the button back to the scale at the
        // curve's start.
        yield return ProgressPhase.Forward(1.8f, ScaleMapButton);
        yield return ProgressPhase.Backward(1.8f, ScaleMapButton);
        StartCoroutine(nameof(IEMap));
    }

    private void ScaleMapButton(float p)
    {
        var s = ac_mapButtonScale.Evaluate(p);
        mh_mapButtonAnim.localScale = new Vector3(s, s, 1f);
    }

    private IEnumerator IEMap()
    {
        C_Audio.f_PlayOneShot(SoundIds.MapMove);
        yield return ProgressPhase.Forward(_speed, p => mh_map.localPosition = new Vector3(0f, _yMapPosStart.Evaluate(p), -0.2f));
        // The curve's size is multiplied by the scale of the view here and again in IEMapClose;
        // both need the same factor, or the picture would jump when the swoop begins.
        yield return ProgressPhase.Forward(_speed, p => mh_camera.orthographicSize = _cameraSize.Evaluate(p) * ViewFit.ScaleOf(mh_camera));
        mh_maskaCollider.SetActive(false);
        ArmCountries(true);
    }

    /// <summary>
    /// The countries take presses only while the map lies open: waiting above the view (where a tall
    /// window's band hides it) or sliding away, a pick would send the camera to a map no one sees.
    /// </summary>
    private void ArmCountries(bool armed)
    {
        foreach (var country in mh_buttonCity)
            if (country.GetComponent<Collider>() is { } collider) collider.enabled = armed;
    }

    public void SelectСountry(int idCountry)
    {
        // Disarming comes first, so a second country cannot be picked while the camera is on its
        // way.
        ArmCountries(false);
        C_Audio.f_PlayOneShot(SoundIds.Country);
        StopCoroutine(nameof(IEMap));
        StopCoroutine(nameof(IEMapClose));
        mh_maskaCollider.SetActive(true);
        // Must be set before the coroutine starts, because IEMapClose reads it in its very first
        // step.
        _idCountry = idCountry;
        c_particle.ActivParticle(mh_buttonCity[idCountry].transform.position, -0.1f);
        StartCoroutine(nameof(IEMapClose));
    }

    /// <summary>
    /// Puts the price on the board, so small that even at the height of its pop it stays between
    /// the board's rivets (a price of 100 or more would otherwise run over them).
    /// </summary>
    private void ShowPrice(int price)
    {
        mh_textKassa.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Back to the base size before measuring, so that the shrinking for an earlier price does
        // not carry over into this one.
        mh_textKassa.characterSize = m_priceCharacterSize;
        var fontSize = mh_textKassa.fontSize;
        // Measures at the largest key of the size curve, cut to a whole number just as the
        // animation cuts it, then puts the font size back.
        mh_textKassa.fontSize = (int)_textSize.keys.Max(k => k.value);
        var widest = mh_textKassa.MeasuredWidth;
        mh_textKassa.fontSize = fontSize;
        // Shrinks by the ratio of the allowed to the measured width: a text 2 wide on a board of
        // 1.5 gets 0.75 of the base size. A price that fits keeps the base size.
        if (widest > KassaLayout.PriceWidth) mh_textKassa.characterSize = m_priceCharacterSize * KassaLayout.PriceWidth / widest;
    }

    private IEnumerator IEMapClose()
    {
        var button = mh_buttonCity[_idCountry].transform.position;
        // Keys 1 and 2 get the same value, so the camera rests over the country between 0.35 and
        // 0.45 of the way. It moves a third of the button's distance from the centre: a button at
        // x 1.5 takes it to 0.5. The curves are changed in place, so each pick overwrites the keys
        // of the last.
        _cameraPosX.MoveKey(1, new Keyframe(0.35f, button.X / 3f));
        _cameraPosX.MoveKey(2, new Keyframe(0.45f, button.X / 3f));
        _cameraPosY.MoveKey(1, new Keyframe(0.35f, button.Y / 3f));
        _cameraPosY.MoveKey(2, new Keyframe(0.45f, button.Y / 3f));
        yield return ProgressPhase.Forward(0.6f, p =>
        {
            mh_camera.orthographicSize = _cameraSizeClik.Evaluate(p) * ViewFit.ScaleOf(mh_camera);
            mh_camera.transform.position = new Vector3(_cameraPosX.Evaluate(p), _cameraPosY.Evaluate(p), 0f);
        });
        yield return ProgressPhase.Backward(_speed, p => mh_map.localPosition = new Vector3(0f, _yMapPosStart.Evaluate(p), -0.2f));
        // The price is drawn only after the map has slid away; this also fixes the notes that the
        // register deals later.
        _cassaSuma = c_kassa.RandomBancnotes();
        ShowPrice(_cassaSuma);
        C_Audio.f_PlayOneShot(SoundIds.KassaSetPrice);
        yield return ProgressPhase.Forward(_speed, p => mh_textKassa.fontSize = (int)_textSize.Evaluate(p));
        mh_kassaCollider.enabled = true;
        mh_maskaCollider.SetActive(false);
        c_arrows.ActivArrow(mh_kassaParent);
    }

    public void ActivKassa()
    {
        c_arrows.DiectivArrow();
        StopCoroutine(nameof(IEMapClose));
        // Closed at once, so a second press cannot open the register twice for one price.
        mh_kassaCollider.enabled = false;
        StartCoroutine(nameof(IEAnimationKassa));
    }

    private IEnumerator IEAnimationKassa()
    {
        yield return ProgressPhase.Forward(1f, p => mh_kassaButtonAnim.localScale = new Vector3(ac_kassaButtonScale.Evaluate(p), ac_kassaButtonScale_0.Evaluate(p), 1f));
        c_kassa.ActivKassa();
    }

    /// <summary>
    /// Called by the register when it has closed. Counts the payment, clears the price and brings
    /// up the ticket; from the fifth payment on no ticket comes, so the chain stops here.
    /// </summary>
    public void DiectivKassa()
    {
        _countTicket += 1;
        mh_textTicket.text = _countTicket.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mh_textKassa.text = "";
        if (_countTicket < 5) c_ticket.Activ();
    }

    public void ActivPrindingCollider()
    {
        c_arrows.ActivArrow(mh_printingParent);
        mh_printingCollider.enabled = true;
    }

    public void ActivPrinting()
    {
        c_arrows.DiectivArrow();
        mh_printingCollider.enabled = false;
        // The order matters: the ticket count goes in as the member number and _idPlayer as the
        // family. The page is filled before it starts to slide in.
        c_pasport.StartGame(_idCountry, _countTicket, _idPlayer);
        StartCoroutine(nameof(IEAnimationPritting));
    }

    private IEnumerator IEAnimationPritting()
    {
        yield return ProgressPhase.Forward(2f, p =>
        {
            var at = mh_printingButtonAnim.localPosition;
            mh_printingButtonAnim.localPosition = new Vector3(at.X, ac_printingButtonPosY.Evaluate(p), at.Z);
        });
        // Started without waiting for it, so the sound falls 0.233 seconds into the slide rather
        // than after it.
        StartCoroutine(nameof(IEActivPasport));
        yield return new WaitForSeconds(0.233f);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
    }

    private IEnumerator IEActivPasport()
    {
        yield return ProgressPhase.Forward(_speed, PlacePasport);
    }

    /// <summary>
    /// One progress value moves page and printer together; IEActivPasport plays it forwards and
    /// IEDiactivPasport backwards, so the way out mirrors the way in.
    /// </summary>
    private void PlacePasport(float p)
    {
        mh_pasport.localPosition = new Vector3(_pasportMove.Evaluate(p), 0.55f, -4.8f);
        mh_printing.localPosition = new Vector3(_printingMove.Evaluate(p), 0.1f, -5f);
    }

    public void DiectivPrinting()
    {
        // The cue for the next member plays after tickets 1 to 3; after the fourth only the page's
        // exit follows.
        if (_countTicket <= 3)
        {
            C_Audio.f_PlayOneShot(SoundIds.Done);
            c_particle.NextPlayer();
        }
        StartCoroutine(nameof(IEDiactivPasport));
    }

    private IEnumerator IEDiactivPasport()
    {
        C_Audio.f_PlayOneShot(SoundIds.TicketMove);
        yield return ProgressPhase.Backward(_speed, PlacePasport);
        yield return ProgressPhase.Forward(_speed);
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_particle.DoneLevel();
        // Reached after every stamped page, whatever the ticket count.
        c_gameMananger.NextLevel(1);
    }

    /// <summary>
    /// Stops the listed steps where they stand. Stopping IEDiactivPasport before its end also
    /// cancels its NextLevel call.
    /// </summary>
    public void DiectivGame()
    {
        c_player.DiectivPlayer();
        StopCoroutine(nameof(IEActivKassa));
        StopCoroutine(nameof(IEMap));
        StopCoroutine(nameof(IEMapClose));
        StopCoroutine(nameof(IEDiactivPasport));
        StopCoroutine(nameof(IEActivPasport));
    }
}

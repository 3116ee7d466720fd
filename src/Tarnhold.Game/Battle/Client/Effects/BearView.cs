/*
 * Draws a bait bear in one of three pictures: the bear walking, a fight with a cohort, or a fight
 * with another bear. Awake finds the parts by path and OnEnable caches the moving transforms;
 * after that the view-model sets colours and target and calls one state operation per tick. Each
 * operation first switches the figures on or off, then sets positions, counts or bars. The colour
 * and count fields are shared with the half of the class that paints them.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// A bait bear: it walks, patrols and pounces with its health bar over it, fights a cohort with
/// the cohort's count beside it, or fights another bear with both health bars. Its view-model
/// writes the colours and counts and calls one state operation each tick.
/// </summary>
public sealed partial class BearView : BaseItemView
{
    /// <summary>
    /// Duration of one move in seconds, whatever the distance, so a longer step is simply travelled
    /// faster.
    /// </summary>
    public const float MoveSeconds = 0.11f;
    /// <summary>
    /// X is the bar's width and Y its height; Z plays no part in painting. The height is equal in
    /// both, so an empty bar shrinks in width only.
    /// </summary>
    public static readonly Vector3 _zeroHealthScale = new(0f, 0.15f, 1f);
    public static readonly Vector3 _fullHealthScale = new(1.8f, 0.15f, 1f);

    /// <summary>
    /// Both colours are on a byte scale and go through FromByteScale before being put on a plate
    /// directly; CountPlate.Paint takes them unconverted.
    /// </summary>
    public EColor ownerColor = Config.NEUTRAL_COLOR;
    public EColor enemyColor = Config.NEUTRAL_COLOR;
    public int dCohortCount;
    /// <summary>
    /// The count at the last UpdateCounts, kept to work out the change. The view-model also sets it
    /// when the target changes.
    /// </summary>
    public int dCohortCountOld;

    /// <summary>
    /// The null! fields are filled in Awake, apart from the bear and fight transforms, which are
    /// set in OnEnable. Nothing may use them earlier.
    /// </summary>
    private GameObject bear = null!;
    private Transform _bearTransform = null!;
    private AnimatedSheet bearSpriteRenderer = null!;
    private GameObject fireObject = null!;
    private GameObject fightPicture = null!;
    private Transform _bearFightTransform = null!;
    private GameObject bearFightPicture = null!;
    private GameObject dCohort = null!;
    private Transform dCohortTransform = null!;
    private AnimatedSheet dCohortSpriteRenderer = null!;
    private CountPlate dCohortCaption = null!;
    private WorldPlate aBearColor = null!;
    private WorldPlate dBearColor = null!;
    private CountPlate dFieldFightColor = null!;
    private WorldPlate bearHealthSpriteRenderer = null!;
    private WorldPlate aBearHealthSpriteRenderer = null!;
    private WorldPlate dBearHealthSpriteRenderer = null!;
    private ChangeCaption captionDDamage = null!;

    public bool BearShown => bear.ActiveSelf;
    public bool FightShown => fightPicture.ActiveSelf;
    public bool BearFightShown => bearFightPicture.ActiveSelf;
    public bool CohortShown => dCohort.ActiveSelf;
    public bool FireShown => fireObject.ActiveSelf;
    public int SheetRow => bearSpriteRenderer.SingleRow;
    public float SheetSpeed => bearSpriteRenderer.AnimationSpeed;
    /// <summary>
    /// Read back from the bar itself, so it reflects what was last painted and not the model's
    /// health.
    /// </summary>
    public Vector3 HealthScale => new(bearHealthSpriteRenderer.Width, bearHealthSpriteRenderer.Height, 1f);
    public Vector3 DefenderHealthScale => new(dBearHealthSpriteRenderer.Width, dBearHealthSpriteRenderer.Height, 1f);
    public Vector3 BearPosition => _bearTransform.Position;
    public Vector3 FightPosition => _bearFightTransform.Position;
    public ChangeCaption Change => captionDDamage;
    public string CountText => dFieldFightColor.Text;

    protected override void Awake()
    {
        base.Awake();
        bear = Part("bear");
        bearSpriteRenderer = Part<AnimatedSheet>("bear/body");
        fireObject = Part("bear/fireObject");
        bearHealthSpriteRenderer = Part<WorldPlate>("bear/health/bar");
        fightPicture = Part("fight");
        aBearColor = Part<WorldPlate>("fight/aBearColor");
        dFieldFightColor = new CountPlate(Part("fight/dFieldFightColor"));
        bearFightPicture = Part("fight/bearFight");
        dBearColor = Part<WorldPlate>("fight/bearFight/dBearColor");
        aBearHealthSpriteRenderer = Part<WorldPlate>("fight/bearFight/aHealth/bar");
        dBearHealthSpriteRenderer = Part<WorldPlate>("fight/bearFight/dHealth/bar");
        dCohort = Part("dCohort");
        dCohortTransform = dCohort.Transform;
        dCohortSpriteRenderer = Part<AnimatedSheet>("dCohort/body");
        dCohortCaption = new CountPlate(Part("dCohort/caption"));
        captionDDamage = new ChangeCaption(this, Part("captionDDamage"));
    }

    protected override void OnEnable()
    {
        // Hides any change caption left from before the view was enabled.
        captionDDamage.Hide();
        _bearTransform = bear.Transform;
        _bearFightTransform = fightPicture.Transform;
    }

    /// <summary>The bear's target: the cohort's figure and the fight picture stand at the cohort.</summary>
    public void SetCohorts(Cohort target)
    {
        // Read once per call, so the figure and the fight picture stay where the cohort stood when
        // it became the target.
        var at = new Vector3(target.RealCoords, 0f);
        dCohortTransform.Position = at;
        _bearFightTransform.Position = at;
        dCohortCaption.Paint(enemyColor, target.UnitsCount);
        // Zero animation speed keeps the target's figure still.
        dCohortSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, 0f);
    }

    public void PounceOnCohortUpdate(Vector2 bearPosition, float speed, int targetCohortUnitsCount)
    {
        // Must precede UpdateCounts, which paints the cohort's caption only while its figure is
        // active.
        Show(bearFigure: true, cohortFigure: true);
        dCohortCount = targetCohortUnitsCount;
        UpdateCounts();
        SetDestinationPosition(new Vector3(bearPosition, 0f), speed);
    }

    public void PounceOnBearUpdate(Vector2 bearPosition, float speed) => Walk(bearPosition, speed);

    public void WalkingBackUpdate(Vector2 bearPosition, float speed) => Walk(bearPosition, speed);

    public void PatrolUpdate(Vector2 bearPosition, float speed) => Walk(bearPosition, speed);

    /// <summary>
    /// Shared by the states in which only the bear is seen. It leaves the counts alone, as the
    /// cohort is hidden.
    /// </summary>
    private void Walk(Vector2 bearPosition, float speed)
    {
        Show(bearFigure: true, cohortFigure: false);
        SetDestinationPosition(new Vector3(bearPosition, 0f), speed);
    }

    public void InCohortFightUpdate(int targetCohortUnitsCount)
    {
        // The view may have been hidden by an earlier state, so each operation switches the root
        // on before its parts.
        GameObject.SetActive(true);
        bear.SetActive(false);
        fightPicture.SetActive(true);
        bearFightPicture.SetActive(false);
        // The cohort's figure gives way to the fight picture, which carries the count on its own
        // plate. Its transform still marks where the change caption appears.
        dCohort.SetActive(false);
        dFieldFightColor.SetActive(true);
        dCohortCount = targetCohortUnitsCount;
        UpdateCounts();
    }

    public void InBearFightUpdate(float aPercentHealth, float dPercentHealth)
    {
        GameObject.SetActive(true);
        bear.SetActive(false);
        fightPicture.SetActive(true);
        // There is no cohort to stand at, so the picture takes the bear's place. SetCohorts moves
        // it again for the next cohort target.
        _bearFightTransform.Position = _bearTransform.Position;
        bearFightPicture.SetActive(true);
        dFieldFightColor.SetActive(false);
        dCohort.SetActive(false);
        // Both colour plates are painted here because this state does not go through UpdateCounts.
        aBearColor.Color = FromByteScale(ownerColor, 1f);
        dBearColor.Color = FromByteScale(enemyColor, 1f);
        UpdateBearHealth(aPercentHealth, dPercentHealth);
    }

    private void Show(bool bearFigure, bool cohortFigure)
    {
        GameObject.SetActive(true);
        bear.SetActive(bearFigure);
        // Switching off the fight picture also hides the bear fight and the plates beneath it.
        fightPicture.SetActive(false);
        dCohort.SetActive(cohortFigure);
    }

    public void ShowFire(bool burning) => fireObject.SetActive(burning);

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void SetDestinationPosition(Vector3 coords, float speed)
    {
        // Read before the new move starts, because the sheet row is chosen from the current point,
        // the destination and the row now shown.
        var from = _bearTransform.Position;
        bearSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, SheetRows.Bear(from, coords, bearSpriteRenderer.SingleRow));
        // The bear speed of 2 used by the view-model gives an animation speed of 6.
        bearSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, speed * 3f);
        // An unfinished move must be stopped first, or two tweens would pull the bear to different
        // points. The new one starts from wherever it has got to.
        _bearTransform.KillTweens();
        _bearTransform.TweenMove(new Vector3(coords.X, coords.Y, 0f), MoveSeconds).SetEase(EEase.Linear);
    }

    public override void DestroyObject()
    {
        // The transform is null if the view is destroyed before OnEnable has run. Tweens and
        // routines are stopped before the base call so that none acts on a destroyed object.
        _bearTransform?.KillTweens();
        StopAllRoutines();
        base.DestroyObject();
    }
}

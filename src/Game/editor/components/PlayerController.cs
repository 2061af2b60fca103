namespace Marrowvale.Game;

/// <summary>Side-view movement for a body with a capsule: it walks, follows slopes, stands still on them and jumps.</summary>
public sealed class PlayerController : Component
{
    /// <summary>Falling faster than this, the figure can no longer be steered.</summary>
    private const float FreeFall = -0.8f;

    public float groundCheckRadius = 0.2f;
    public float jumpForce = 30;
    public float slopeCheckDistance = 0.5f;
    public float maxSlopeAngle = 45;

    /// <summary>Bit n is set when colliders of layer n are ground. The figure's own layer must not be among them.</summary>
    public int whatIsGround;

    public float noFriction;
    public float fullFriction = 1000;

    /// <summary>The model, which is turned about its y axis: to 90 facing right, to 270 facing left, to 180 at rest.</summary>
    public Transform rotateOne = null!;

    public float movementSpeed = 5;
    public Action? landHandler;
    public Action? dropHandler;

    private float xInput;
    private float slopeDownAngle;
    private float slopeSideAngle;
    private float lastSlopeAngle;
    private int facingDirection;
    private bool isOnSlope;
    private bool isJumping;
    private bool canWalkOnSlope;
    private bool canJump;
    private Vector2 capsuleColliderSize;
    private Vector2 capsuleColliderOffset;

    /// <summary>Along the ground under the feet, pointing left.</summary>
    private Vector2 slopeNormalPerp;

    private Body rb = null!;
    private CapsuleCollider cc = null!;

    public bool isGrounded { get; private set; } = true;

    private Vector2 FootPoint => Transform.Position.XY() - new Vector2(0, capsuleColliderSize.Y / 2 - capsuleColliderOffset.Y);

    /// <summary>Steers by the sign of a direction, and jumps if the space bar went down in this frame.</summary>
    public void Move(int dir)
    {
        xInput = Math.Sign(dir);
        if (!NumberUtil.isEqual(facingDirection, xInput))
            Flip();
        if (Input.WasPressed(Key.Space))
            Jump();
    }

    /// <summary>Steers by the arrow keys, or A and D.</summary>
    public void CheckInput()
    {
        Move(Held(Key.Right, Key.D) - Held(Key.Left, Key.A));

        static int Held(Key arrow, Key letter) => Input.IsHeld(arrow) || Input.IsHeld(letter) ? 1 : 0;
    }

    public void Jump()
    {
        if (!canJump)
            return;

        (isJumping, canJump, rb.Velocity) = (true, false, Vector2.Zero);
        rb.AddImpulse(new Vector2(0, jumpForce));
    }

    protected override void OnStarted()
    {
        (rb, cc) = (Object.Get<Body>(), Object.Get<CapsuleCollider>());
        (capsuleColliderSize, capsuleColliderOffset) = (cc.Size, cc.Offset);
    }

    protected override void OnPhysicsStep()
    {
        CheckGround();
        SlopeCheck();
        ApplyMovement();
    }

    private static float Steepness(RayHit hit) => MathF.Abs(Vectors.SignedAngle(hit.Normal, Vector2.UnitY));

    private void Flip()
    {
        facingDirection = (int)xInput;
        rotateOne.LocalAngles = new Vector3(0, 180 - 90 * facingDirection, 0);
    }

    private void CheckGround()
    {
        var wasGrounded = isGrounded;
        isGrounded = Physics.OverlapsCircle(FootPoint, groundCheckRadius, whatIsGround);
        if (isGrounded != wasGrounded)
            (isGrounded ? landHandler : dropHandler)?.Invoke();

        if (rb.Velocity.Y <= 0)
            isJumping = false;
        if (isGrounded && !isJumping && slopeDownAngle <= maxSlopeAngle)
            canJump = true;
    }

    private void SlopeCheck()
    {
        SlopeCheckHorizontal(FootPoint);
        SlopeCheckVertical(FootPoint);
        canWalkOnSlope = slopeDownAngle <= maxSlopeAngle && slopeSideAngle <= maxSlopeAngle;
        cc.Friction = isOnSlope && canWalkOnSlope && xInput == 0 ? fullFriction : noFriction;
    }

    private void SlopeCheckHorizontal(Vector2 point)
    {
        var right = Vectors.Direction(Transform.Angles.Z);
        var side = Cast(point, right) ?? Cast(point, -right);
        (isOnSlope, slopeSideAngle) = side is { } hit ? (true, Steepness(hit)) : (false, 0);
    }

    private void SlopeCheckVertical(Vector2 point)
    {
        if (Cast(point, -Vector2.UnitY) is not { } hit)
            return;

        slopeNormalPerp = Vector2.Normalize(new Vector2(-hit.Normal.Y, hit.Normal.X));
        slopeDownAngle = Steepness(hit);
        isOnSlope |= slopeDownAngle != lastSlopeAngle;
        lastSlopeAngle = slopeDownAngle;
    }

    private RayHit? Cast(Vector2 point, Vector2 direction) => Physics.Raycast(point, direction, slopeCheckDistance, whatIsGround);

    private void ApplyMovement()
    {
        if (!isGrounded)
        {
            if (rb.Velocity.Y < FreeFall)
                Move(0);
            rb.Velocity = rb.Velocity with { X = movementSpeed * xInput };
        }
        else if (!isJumping && (!isOnSlope || canWalkOnSlope))
        {
            rb.Velocity = (isOnSlope ? -slopeNormalPerp : Vector2.UnitX) * movementSpeed * xInput;
        }
    }
}

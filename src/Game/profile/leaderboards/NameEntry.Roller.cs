public sealed partial class NameEntry
{
    /// <summary>
    /// One wheel: a column of labels that scrolls up and down. Whenever it has scrolled half a character's height, the labels
    /// move back by a whole one and each shows its neighbour's character, so that a few labels stand for the whole alphabet.
    /// </summary>
    public sealed class Roller
    {
        private const float SettleSeconds = 0.1f;

        /// <summary>The moving column; its labels stand one <see cref="m_visualHeight"/> apart, from the top down.</summary>
        public required Node m_roller;

        /// <summary>The labels, from the top down.</summary>
        public required Label[] m_visuals;

        /// <summary>The alphabet index that the top label shows.</summary>
        public int m_firstIndex;

        public NameEntry? m_parent;

        /// <summary>One character's height, in the wheel's units.</summary>
        public float m_visualHeight = 100;

        public float m_speed;

        /// <summary>The scroll under way: the distance still to go, and its time in all and still to run, in seconds.</summary>
        public float m_moveDist, m_moveTime, m_moveTimer;

        /// <summary>A flick's speed, in the wheel's units per second.</summary>
        public float m_yVelocity;

        /// <summary>How fast a flick slows, in units per second per second.</summary>
        public float m_decelSpeed = 300;

        /// <summary>The slowest flick that still turns the wheel, and the fastest.</summary>
        public Vector2 m_minMaxYVel = new(50, 500);

        private string Alphabet => m_parent?.m_characters ?? "";

        /// <summary>The alphabet index of the label nearest the middle of the wheel.</summary>
        public int SelectedIndex
        {
            get
            {
                int nearest = 0;
                float height = m_roller.LocalPosition.Y;
                for (int k = 1; k < m_visuals.Length; k++)
                {
                    if (Math.Abs(height + LabelHeight(k)) < Math.Abs(height + LabelHeight(nearest)))
                        nearest = k;
                }

                return Alphabet.Length == 0 ? 0 : (m_firstIndex + nearest) % Alphabet.Length;
            }
        }

        /// <summary>Scrolls by that many characters, up for a positive count, over that many seconds.</summary>
        public void Step(int steps, float time) => Scroll(steps * m_visualHeight, time);

        /// <summary>Settles on the nearest character within a tenth of a second, and forgets the flick.</summary>
        public void StopMoving()
        {
            m_moveDist += m_visualHeight * MathF.Truncate(-0.9f * m_moveDist / m_visualHeight);
            (m_moveTime, m_moveTimer) = (SettleSeconds, SettleSeconds);
            m_yVelocity = 0;
        }

        public void Brake() => m_speed = 0;

        internal void Scroll(float distance, float seconds)
        {
            m_moveDist += distance;
            (m_moveTime, m_moveTimer) = (seconds, seconds);
        }

        internal void Update(float frameSeconds)
        {
            float dead = m_minMaxYVel.X, fastest = m_minMaxYVel.Y;
            m_yVelocity = Maths.MoveTowards(m_yVelocity, 0, m_decelSpeed * frameSeconds);
            m_yVelocity = Math.Abs(m_yVelocity) < dead ? 0 : Math.Clamp(m_yVelocity, -fastest, fastest);
            if (m_visuals.Length == 0)
                return;

            if (m_moveTimer > 0)
            {
                // The last frame of a scroll takes what is left, rather than overshooting it.
                float step = m_moveDist * Math.Min(1, frameSeconds / m_moveTimer);
                m_moveDist -= step;
                m_moveTimer -= frameSeconds;
                Move(step);
            }
            else if (Math.Abs(m_yVelocity) > dead)
            {
                Scroll(Math.Sign(m_yVelocity) * m_visualHeight, m_visualHeight / Math.Abs(m_yVelocity));
            }
            else
            {
                SetHeight(0);
                m_moveDist = 0;
            }
        }

        internal void Shift(int by, bool withSound = true)
        {
            int length = Alphabet.Length;
            if (length == 0)
                return;

            m_firstIndex = ((m_firstIndex + by) % length + length) % length;
            for (int k = 0; k < m_visuals.Length; k++)
                m_visuals[k].Text = Alphabet[(m_firstIndex + k) % length].ToString();

            if (withSound)
                AudioManager.Instance?.PlaySound(m_roller, m_parent?.m_stepSound);
        }

        /// <summary>Back at rest with one character on every label, until the next shift labels the wheel from its offset again.</summary>
        internal void ShowRest(char character)
        {
            SetHeight(0);
            (m_moveDist, m_moveTimer) = (0, 0);
            foreach (var label in m_visuals)
                label.Text = character.ToString();
        }

        private float LabelHeight(int k) => m_visuals[k].Node.LocalPosition.Y;

        private void Move(float amount)
        {
            // A fast scroll can pass more than one character in a frame.
            float height = m_roller.LocalPosition.Y + amount;
            while (amount < 0 && height < -m_visualHeight / 2)
            {
                Shift(-1);
                height += m_visualHeight;
            }

            while (amount > 0 && height > m_visualHeight / 2)
            {
                Shift(1);
                height -= m_visualHeight;
            }

            SetHeight(height);
        }

        private void SetHeight(float height)
        {
            var position = m_roller.LocalPosition;
            if (position.Y != height)
                m_roller.LocalPosition = position with { Y = height };
        }
    }
}

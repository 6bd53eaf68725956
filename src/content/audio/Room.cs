namespace Frostivo.Content;

/// <summary>Reverberation from four echoes of unrelated lengths, smeared by two short ones.</summary>
/// <param name="spread">Frames added to every echo, so that the two ears hear different rooms.</param>
sealed class Room(int spread)
{
    const float FEEDBACK = 0.8f;
    const float BRIGHTNESS = 0.55f;
    const float SMEAR = 0.5f;
    const float TAIL_SECONDS = 4;

    readonly Echo[] m_walls = [new(1229 + spread), new(1433 + spread), new(1669 + spread), new(1873 + spread)];
    readonly Echo[] m_smears = [new(491 + spread), new(173 + spread)];

    public void Reverberate(float[] samples, float amount, bool loops)
    {
        // A loop's beginning has to be heard in a room that still rings with its end.
        if (loops)
        {
            foreach (var sample in samples.AsSpan(Math.Max(0, samples.Length - Tape.Frames(TAIL_SECONDS))))
                Answer(sample);
        }
        foreach (ref var sample in samples.AsSpan())
            sample += amount * Answer(sample);
    }

    float Answer(float sample)
    {
        var answer = 0f;
        foreach (var wall in m_walls)
        {
            answer += wall.Returning / m_walls.Length;
            wall.Dulled += BRIGHTNESS * (wall.Returning - wall.Dulled);
            wall.Send(sample + FEEDBACK * wall.Dulled);
        }
        foreach (var smear in m_smears)
        {
            var sent = answer + SMEAR * smear.Returning;
            answer = smear.Returning - SMEAR * sent;
            smear.Send(sent);
        }
        return answer;
    }

    sealed class Echo(int frames)
    {
        readonly float[] m_line = new float[frames];
        int m_head;

        public float Returning => m_line[m_head];
        public float Dulled { get; set; }

        public void Send(float sample)
        {
            m_line[m_head] = sample;
            m_head = m_head + 1 == m_line.Length ? 0 : m_head + 1;
        }
    }
}

CREATE TABLE rests (
    player_id         INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    active_at         TEXT NOT NULL,
    unclaimed_minutes INTEGER NOT NULL DEFAULT 0 CHECK (unclaimed_minutes >= 0)
) STRICT;

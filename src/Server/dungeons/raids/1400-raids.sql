-- A room's id tells its kind, tier and hours. It has a row only once a person has joined, which is when its rivals set out.
CREATE TABLE raid_rooms (
    id         INTEGER PRIMARY KEY,
    started_at TEXT NOT NULL,
    boss_life  INTEGER NOT NULL CHECK (boss_life >= 1)
) STRICT;

-- People and rivals. A rival's row never changes: how far it has come follows from the clock.
CREATE TABLE raid_members (
    room_id         INTEGER NOT NULL REFERENCES raid_rooms ON DELETE CASCADE,
    id              INTEGER NOT NULL,
    attack          INTEGER NOT NULL CHECK (attack >= 1),
    full_life       INTEGER NOT NULL CHECK (full_life >= 1),
    life            INTEGER NOT NULL CHECK (life >= 0),
    bonus           INTEGER NOT NULL,
    damage          INTEGER NOT NULL,
    struck_at       TEXT,
    position        TEXT NOT NULL,
    before          TEXT NOT NULL,
    arrived_at      TEXT,
    dice            INTEGER NOT NULL CHECK (dice >= 0),
    dice_counted_at TEXT NOT NULL,
    has_roll        INTEGER NOT NULL,
    has_claimed     INTEGER NOT NULL,
    PRIMARY KEY (room_id, id)
) STRICT;

CREATE INDEX raid_members_by_person ON raid_members (id, has_claimed);
